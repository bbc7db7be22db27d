using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Desktop;

/// <summary>The screen's quads as the real program draws them over the base, frame after frame.</summary>
[Trait("Needs", "Display")]
public sealed class DrawnUiTests
{
    [Fact]
    public void A_panel_that_changes_after_frames_that_did_not_shows_its_change_in_the_next_frame()
    {
        using var player = FirstWindow.Open();
        var canvas = RectTransform.NewObject("Over all").Spawn().Add(new Canvas { SortingOrder = 1000 });
        var panel = RectTransform.NewObject("Panel").Spawn(canvas.Transform).Add(new Image { Color = Red });
        panel.RectTransform.Pin(Alignment.Center, Vector2.Zero, new(600, 600));

        // The same quads twice, so that the second frame has nothing new to send.
        player.Picture();
        Assert.Equal(Red, Middle(player.Picture()));

        panel.Color = Blue;
        Assert.Equal(Blue, Middle(player.Picture()));
        Assert.Equal(Blue, Middle(player.Picture()));

        panel.SceneObject.SetActive(false);
        Assert.NotEqual(Blue, Middle(player.Picture()));
    }

    [Fact]
    public void Panels_of_each_paint_in_one_frame_show_their_own_colour_and_shape()
    {
        using var player = FirstWindow.Open();
        var canvas = RectTransform.NewObject("Over all").Spawn().Add(new Canvas { SortingOrder = 1000 });
        // Each mask makes a batch of its own, drawn before the panels without one: the shader changes between them.
        var rounded = Panel(canvas.Transform, -1350, new RectMask { CornerRadius = 100 });
        var square = Panel(canvas.Transform, -450, new RectMask());
        var softened = Panel(canvas.Transform, 450);
        softened.CornerRadius = 100;
        var greyed = Panel(canvas.Transform, 1350);
        greyed.SceneObject.Add(new ColorEffect { Mode = ColorEffectMode.Grayscale });

        var picture = player.Picture();
        var grey = new Color(0.3f, 0.3f, 0.3f, 1);
        Assert.Equal([Red, Red, Red, grey], [.. new[] { -1350, -450, 450, 1350 }.Select(x => At(picture, x, 0))]);
        // The rounded mask and the rounded panel leave their corners out; the square mask keeps its panel whole.
        Assert.NotEqual(Red, At(picture, -1350 - 145, 145));
        Assert.Equal(Red, At(picture, -450 - 145, 145));
        Assert.NotEqual(Red, At(picture, 450 - 145, 145));
    }

    /// <summary>A red square, 300 across, its middle this far right of the screen's; inside a mask if one is given.</summary>
    private static Image Panel(SceneTransform canvas, float x, RectMask? mask = null)
    {
        var parent = canvas;
        if (mask is not null)
        {
            var holder = RectTransform.NewObject("Mask").Spawn(canvas).Add(mask);
            holder.RectTransform.Pin(Alignment.Center, new(x, 0), new(300, 300));
            parent = holder.Transform;
        }
        var panel = RectTransform.NewObject("Panel").Spawn(parent).Add(new Image { Color = Red });
        if (mask is null)
            panel.RectTransform.Pin(Alignment.Center, new(x, 0), new(300, 300));
        else
            panel.RectTransform.Pin(Alignment.Center, Vector2.Zero, new(300, 300));
        return panel;
    }

    /// <summary>The colour at a point given in logical pixels from the screen's middle, up being positive, to a byte.</summary>
    private static Color At(Texture picture, float x, float y)
    {
        var (column, row) = (
            (int)(picture.Width / 2 + x * Screen.PixelScale),
            (int)(picture.Height / 2 - y * Screen.PixelScale)
        );
        var at = (row * picture.Width + column) * 4;
        return new(
            MathF.Round(picture.Pixels[at] / 255f * 100) / 100,
            MathF.Round(picture.Pixels[at + 1] / 255f * 100) / 100,
            MathF.Round(picture.Pixels[at + 2] / 255f * 100) / 100,
            1
        );
    }

    private static readonly Color Red = new(1, 0, 0, 1);
    private static readonly Color Blue = new(0, 0, 1, 1);

    private static Color Middle(Texture picture)
    {
        var at = (picture.Height / 2 * picture.Width + picture.Width / 2) * 4;
        return new(picture.Pixels[at] / 255f, picture.Pixels[at + 1] / 255f, picture.Pixels[at + 2] / 255f, 1);
    }
}
