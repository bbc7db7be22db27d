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

    private static readonly Color Red = new(1, 0, 0, 1);
    private static readonly Color Blue = new(0, 0, 1, 1);

    private static Color Middle(Texture picture)
    {
        var at = (picture.Height / 2 * picture.Width + picture.Width / 2) * 4;
        return new(picture.Pixels[at] / 255f, picture.Pixels[at + 1] / 255f, picture.Pixels[at + 2] / 255f, 1);
    }
}
