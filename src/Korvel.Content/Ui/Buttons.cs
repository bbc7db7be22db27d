/*
 * Builds controls as scene objects put together in code. Chunky lays content in a row, puts the
 * control on that row and leaves a ChunkyLook there to redraw it by state; Square and the button
 * makers go through it. Clickable instead uses a plate's existing image, and Slider assembles its
 * own parts.
 */
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Ui;

/// <summary>Chunky buttons with a darker lower lip, and the other controls.</summary>
public static class Buttons
{
    public static Button Button(Color color, params SceneComponent?[] content) => Chunky(new Button(), color, content);

    public static Button IconButton(Sprite icon, Color? color = null, float size = Theme.ButtonHeight) =>
        Square(new Button(), color ?? Theme.Neutral, icon, size);

    /// <summary>Gives any kind of control the look of a button, round a row of content.</summary>
    public static T Chunky<T>(T control, Color color, params SceneComponent?[] content)
        where T : Control
    {
        var row = Row(content)
            .Aligned(Alignment.Center)
            .Spaced(Theme.Tight)
            .Padded(new(Theme.Margin, 0, Theme.Margin, Theme.ButtonLip));
        var face = Shape(color).Named("Face").Stretched(new(0, 0, 0, Theme.ButtonLip));
        // On gives the row the image that ChunkyLook later requires as its lip, so it must come
        // first.
        row.On(color).Holding(face).Named("Button").Height(Theme.ButtonHeight);
        // Holding adds the face after the content, so it is moved to the front of the order to
        // draw behind it.
        face.Transform.SetAsFirstSibling();
        row.With(control);
        row.With(
            new ChunkyLook
            {
                control = control,
                lip = row.Require<Image>(),
                face = face,
                content = row,
            }
        );
        return control;
    }

    public static T Square<T>(T control, Color color, Sprite icon, float size = Theme.ButtonHeight)
        where T : Control
    {
        // Replaces Chunky's side margins, which would squeeze the icon; ChunkyLook later changes
        // only top and bottom. A size of 102 gives an icon of about 67.
        Chunky(control, color, Picture(icon, size * 0.66f))
            .Sized(size, size)
            .Require<HorizontalLayout>()
            .Padded(new(0, 0, 0, Theme.ButtonLip));
        return control;
    }

    /// <summary>Makes a card or row clickable. It brightens under the pointer.</summary>
    public static T Clickable<T>(SceneComponent plate, T control)
        where T : Control
    {
        control.TargetGraphic = plate.Require<Image>();
        control.TargetGraphic.RaycastTarget = true;
        return plate.With(control);
    }

    public static Button Clickable(SceneComponent plate) => Clickable(plate, new Button());

    public static Slider Slider(Color? color = null)
    {
        var fill = Shape(color ?? Theme.Info, 18).Stretched();
        var handle = Shape(Theme.Text, 36).Named("Handle").Sized(72, 72);
        // The 36 at each side is half the handle's 72, so the handle stays inside the node at both
        // ends.
        var track = Shape(Theme.Sunken, 18).Holding(fill, handle).Stretched(new(36, 18));
        handle.RaycastTarget = track.RaycastTarget = true;
        return Node("Slider", track)
            .Height(72)
            .With(
                new Slider
                {
                    Fill = fill.RectTransform,
                    Handle = handle.RectTransform,
                    TargetGraphic = handle,
                }
            );
    }
}
