using Korvel.Content.Screens.Hud;

namespace Korvel.Playthroughs.Desktop;

/// <summary>The real program's window leaves the world out of frames that the UI covers whole.</summary>
[Trait("Needs", "Display")]
public sealed class CoveredWorldTests
{
    [Fact]
    public void The_world_is_not_drawn_under_the_loading_screen_and_shows_as_before_once_it_goes()
    {
        using var player = FirstWindow.Open();
        var window = player.Window!;

        // Pictures are drawn without a step of the game in between, so the world stays as it is.
        var world = player.Picture();
        var still = LoadingScreenLayout.Still().Spawn();
        var before = window.WorldFrames;
        var covered = player.Picture();
        Assert.Equal((before.Drawn, before.Covered + 1), window.WorldFrames);
        Assert.NotEqual(world.Pixels, covered.Pixels);

        still.DestroyNow();
        var after = player.Picture();
        Assert.Equal((before.Drawn + 1, before.Covered + 1), window.WorldFrames);
        Assert.Equal(world.Pixels, after.Pixels);
    }
}
