namespace Korvel.Content.Ui;

/// <summary>
/// The pieces of every layout. Each gives a component on a new template object; containers take any such components as
/// children and size them. <see cref="Placement"/> adjusts a piece, and <see cref="Buttons"/> adds controls.
/// </summary>
public static class UiKit
{
    /// <summary>An empty rectangle whose children are placed by their own anchors.</summary>
    public static RectTransform Node(string name, params SceneComponent?[] children) =>
        RectTransform.NewObject(name).RectTransform.Holding(children);

    /// <summary>Left-aligned body text that wraps.</summary>
    public static Label Text(string text = "", float size = Theme.BodyText, Color? color = null) =>
        Node("Text")
            .With(
                new Label
                {
                    Text = text,
                    FontSize = size,
                    Color = color ?? Theme.Text,
                    Alignment = Alignment.Left,
                }
            );

    public static Label Quiet(string text = "") => Text(text, Theme.SmallText, Theme.Quiet);

    /// <summary>One bold line that shrinks rather than wraps.</summary>
    public static Label Heading(string text = "", float size = Theme.HeadingText, Color? color = null)
    {
        var label = Text(text, size, color);
        (label.Bold, label.Wrap, label.ShrinkToFit, label.MinFontSize) = (
            true,
            false,
            true,
            MathF.Min(size, Theme.SmallestText)
        );
        return label;
    }

    public static Label Title(string text = "") => Heading(text, Theme.TitleText);

    /// <summary>One centred, outlined line, readable on any colour.</summary>
    public static Label Caption(string text = "", float size = Theme.BodyText, Color? color = null)
    {
        var label = Heading(text, size, color).Centered();
        label.Material = Theme.Outlined;
        return label;
    }

    /// <summary>A sprite fitted into a square.</summary>
    public static Image Picture(Sprite? sprite = null, float size = Theme.Icon) =>
        Node("Picture")
            .With(
                new Image
                {
                    Sprite = sprite,
                    PreserveAspect = true,
                    RaycastTarget = false,
                }
            )
            .Sized(size, size);

    /// <summary>A plain rounded shape that lets the pointer through.</summary>
    public static Image Shape(Color color, float radius = Theme.Radius) =>
        Node("Shape")
            .With(
                new Image
                {
                    Color = color,
                    CornerRadius = radius,
                    RaycastTarget = false,
                }
            );

    /// <summary>A frame round its parent, as for a selection.</summary>
    public static Image Outline(Color color, float radius = Theme.Radius)
    {
        var frame = Shape(color, radius).Named("Outline").Stretched();
        frame.BorderWidth = 8;
        return frame;
    }

    /// <summary>Children side by side, centred in height.</summary>
    public static HorizontalLayout Row(params SceneComponent?[] children) =>
        Node("Row", children).With(new HorizontalLayout { Spacing = Theme.Gap, ChildAlignment = Alignment.Left });

    /// <summary>Children one under another, each as wide as the column.</summary>
    public static VerticalLayout Column(params SceneComponent?[] children) =>
        Node("Column", children)
            .With(
                new VerticalLayout
                {
                    Spacing = Theme.Gap,
                    ChildAlignment = Alignment.Top,
                    ExpandWidth = true,
                }
            );

    /// <summary>A row whose children share its width equally.</summary>
    public static HorizontalLayout EvenRow(params SceneComponent[] children) =>
        Row([.. children.Select(child => child.Filling())]);

    /// <param name="columns">0 for as many as fit.</param>
    public static GridLayout Grid(Vector2 cell, int columns = 0, params SceneComponent?[] children) =>
        Node("Grid", children)
            .With(
                new GridLayout
                {
                    CellSize = cell,
                    Columns = columns,
                    Spacing = new(Theme.Tight),
                    ChildAlignment = Alignment.Top,
                }
            );

    /// <summary>Takes up the spare room of a row or column.</summary>
    public static RectTransform Spacer() => Node("Spacer").Filling().FillingHeight();

    public static Image Divider() => Shape(Theme.Neutral.WithAlpha(0.5f), 0).Named("Divider").Height(4);

    /// <summary>A column on a raised plate.</summary>
    public static VerticalLayout Card(params SceneComponent?[] children) =>
        Column(children).On(Theme.Raised).Padded(Theme.Gap).Named("Card");

    /// <summary>A row on a raised plate, for one entry of a list.</summary>
    public static HorizontalLayout ListRow(params SceneComponent?[] children) =>
        Row(children).On(Theme.Raised).Padded(new(Theme.Gap, Theme.Tight)).Named("ListRow");

    /// <summary>A counter: an icon and its figure on a dark capsule.</summary>
    public static HorizontalLayout Pill(params SceneComponent?[] children) =>
        Row(children)
            .On(Theme.Sunken, radius: 60)
            .Padded(new(Theme.Tight, 6, Theme.Gap, 6))
            .Spaced(Theme.Tight)
            .Named("Pill");

    /// <summary>An icon with a text close beside it.</summary>
    public static HorizontalLayout Labelled(Sprite? icon, SceneComponent text, float size = Theme.SmallIcon) =>
        Row(Picture(icon, size), text).Spaced(Theme.Tight);

    /// <summary>A round mark with a number or a sign, pinned to its parent's upper right corner.</summary>
    public static Image Badge(SceneComponent content, Color? color = null) =>
        Shape(color ?? Theme.Danger, 30)
            .Holding(content.Stretched(4))
            .Named("Badge")
            .Pinned(Alignment.TopRight, new(Theme.Tight), new(60));

    /// <summary>A vertical list that takes the spare height of its column. The content grows with its children.</summary>
    public static ScrollView Scroll(SceneComponent content)
    {
        var rect = content.SceneObject.RectTransform;
        rect.SetAnchors(new(0, 1), new(1, 1));
        (rect.Pivot, rect.SizeDelta, rect.AnchoredPosition) = (new(0.5f, 1), Vector2.Zero, Vector2.Zero);
        rect.With(new SizeFitter { FitHeight = true });

        var viewport = Node("Viewport", content).Stretched();
        var thumb = Shape(Theme.Neutral, 6).Named("Thumb").Stretched();
        var track = Node("Track", thumb);
        track.SetAnchors(new(1, 0), new(1, 1));
        track.SetOffsets(new(Theme.Tight, 0), new(Theme.Gap, 0));
        return Node("Scroll", viewport, track)
            .With(
                new ScrollView
                {
                    Content = rect,
                    Viewport = viewport,
                    Thumb = thumb.RectTransform,
                }
            )
            .Filling()
            .FillingHeight();
    }

    /// <summary>
    /// A canvas in the world that faces the camera, fading under the HUD's top counters. <paramref name="scale"/> is
    /// world units to one of its own.
    /// </summary>
    public static Canvas WorldCanvas(float scale, params SceneComponent?[] children)
    {
        var canvas = Node("Canvas", children).With(new Canvas { Space = CanvasSpace.World, FacesCamera = true });
        canvas.Transform.LocalScale = new(scale);
        canvas.SceneObject.Add(new HudBandFade());
        return canvas;
    }
}
