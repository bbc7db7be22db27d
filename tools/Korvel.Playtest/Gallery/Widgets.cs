/*
 * Builds live widgets from engine components, for pages that show the toolkit without the theme.
 * Node is the base: it spawns a child with a layout request, and Panel, Row and Text add their
 * component to it. Button, Slider, Dropdown and List are assembled from those pieces and return
 * the component that drives them. The parent must exist first, since each piece is spawned
 * straight into it, beginning with a ScreenCanvas or another canvas.
 */
namespace Korvel.Playtest.Gallery;

/// <summary>Plain live widgets made of the engine's toolkit alone, to show and measure it without the game's theme.</summary>
internal static class Widgets
{
    public static readonly Color Slate = Color.Hex("#232B38");
    public static readonly Color Raised = Color.Hex("#323D4F");
    public static readonly Color Green = Color.Hex("#58C15A");
    public static readonly Color Gold = Color.Hex("#FFC53D");
    public static readonly Color Blue = Color.Hex("#4AA8E8");

    /// <summary>
    /// Spawns another canvas on each call, so a caller keeps the result to put several widgets on
    /// the same one.
    /// </summary>
    public static RectTransform ScreenCanvas() =>
        RectTransform.NewObject("Canvas").Spawn().Add(new Canvas()).RectTransform;

    /// <summary>A child that asks its parent's layout for a size; -1 leaves that to its other components.</summary>
    public static SceneObject Node(RectTransform parent, float width = -1, float height = -1)
    {
        var node = RectTransform.NewObject("Widget").Spawn(parent);
        node.Add(new LayoutElement { PreferredWidth = width, PreferredHeight = height });
        return node;
    }

    public static Image Panel(RectTransform parent, Color color, float width = -1, float height = -1) =>
        Node(parent, width, height).Add(new Image { Color = color, CornerRadius = 24 });

    public static RectTransform Row(RectTransform parent) =>
        Node(parent).Add(new HorizontalLayout { Spacing = 24, ChildAlignment = Alignment.Left }).RectTransform;

    public static Label Text(RectTransform parent, string text, Alignment alignment = Alignment.Center)
    {
        var label = Node(parent).Add(new Label { Text = text, Alignment = alignment });
        // Insets the label by 12 at the sides and by nothing above and below.
        label.RectTransform.Stretch(new(12, 0));
        return label;
    }

    public static Button Button(RectTransform parent, string text, float width = 220)
    {
        // The face is the picture, the parent of the text and the button's target graphic in one.
        // Its darker shadow, 8 units lower, reads as a raised edge.
        var face = Panel(parent, Green.Darker(0.15f), width, 96);
        face.SceneObject.Add(new ShadowEffect { Color = Green.Darker(0.5f), Offset = new(0, -8) });
        Text(face.RectTransform, text);
        return face.SceneObject.Add(new Button { TargetGraphic = face });
    }

    public static Slider Slider(RectTransform parent)
    {
        var track = Panel(parent, Raised, 460, 36);
        var fill = Panel(track.RectTransform, Blue).RectTransform.Stretch();
        var handle = Node(track.RectTransform).Add(new Image { CornerRadius = 32 });
        // The track has no layout component to grant a size, so it is set on the rectangle. At 64
        // the handle overhangs the track of 36, and its radius of 32 makes it round.
        handle.RectTransform.Size = new(64);
        return track.SceneObject.Add(
            new Slider
            {
                Fill = fill,
                Handle = handle.RectTransform,
                TargetGraphic = handle,
                Value = 0.4f,
            }
        );
    }

    public static Dropdown Dropdown(RectTransform parent, params string[] options)
    {
        var box = Panel(parent, Raised, 400, 96);
        // The offset of 108 is the box's height of 96 plus a gap of 12, so the list hangs below
        // the box. Its height starts at 0 and is left to the size fitter.
        var list = Panel(box.RectTransform, Raised.Lighter(0.15f))
            .RectTransform.Pin(Alignment.Top, new(0, -108), new(400, 0));
        list.SceneObject.Add(
            new VerticalLayout
            {
                Padding = 12,
                Spacing = 12,
                ExpandWidth = true,
            }
        );
        list.SceneObject.Add(new SizeFitter { FitHeight = true });
        // Hidden before the template button is added, so neither shows until the dropdown is
        // opened.
        list.SceneObject.SetActive(false);
        var dropdown = box.SceneObject.Add(
            new Dropdown
            {
                Caption = Text(box.RectTransform, ""),
                List = list,
                ItemTemplate = Button(list, ""),
                TargetGraphic = box,
            }
        );
        // Comes last because the options need the caption, list and template to be in place.
        dropdown.SetOptions(options);
        return dropdown;
    }

    public static ScrollView List(RectTransform parent, float width, float height)
    {
        var frame = Panel(parent, Slate.Darker(0.3f), width, height).SceneObject;
        frame.Add(new RectMask { CornerRadius = 24 });
        // Starts with no height and grows with its rows through the size fitter, while the frame
        // keeps its size and clips.
        var content = Node(frame.RectTransform).RectTransform.Pin(Alignment.Top, size: new(width, 0));
        content.SceneObject.Add(
            new VerticalLayout
            {
                Padding = new(12, 12, 36, 12),
                Spacing = 12,
                ExpandWidth = true,
            }
        );
        content.SceneObject.Add(new SizeFitter { FitHeight = true });
        // A child of the frame and not of the content, so it stays put while the rows scroll. A
        // frame 560 high gets a track of 536.
        var track = Node(frame.RectTransform).RectTransform.Pin(Alignment.Right, new(-12, 0), new(12, height - 24));
        return frame.Add(
            new ScrollView { Content = content, Thumb = Panel(track, Color.Gray).RectTransform.Stretch() }
        );
    }
}
