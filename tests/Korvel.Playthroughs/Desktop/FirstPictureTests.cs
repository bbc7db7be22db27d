using Korvel.Content.Screens.Hud;
using Korvel.Desktop.Startup;
using Korvel.Desktop.Windowing;

namespace Korvel.Playthroughs.Desktop;

/// <summary>The real window, as the program opens it, before the game has drawn anything of its own.</summary>
[Trait("Needs", "Display")]
public sealed class FirstPictureTests
{
    [Fact]
    public void The_window_is_never_shown_empty_but_opens_with_the_loading_screen()
    {
        InLaunchedWindow(window =>
        {
            Assert.False(window.IsShown);

            window.ShowStill(LoadingScreenLayout.Still());
            Assert.True(window.IsShown);
        });
    }

    [Fact]
    public void Making_the_worlds_buffers_while_the_loading_screen_shows_leaves_its_picture_as_it_was()
    {
        InLaunchedWindow(window =>
        {
            LoadingScreenLayout.Still().Spawn();
            UiLayout.RebuildAll();
            var before = window.Capture();

            // Stopped after its first step, as when the project scene is built first, and then to the end.
            var steps = 0;
            window.PrepareWorld(() => steps++ < 1);
            Assert.Equal(before.Pixels, window.Capture().Pixels);
            // The frames drawn before the world's take the rest, a step each.
            for (var frame = 0; frame < 3; frame++)
            {
                window.Draw();
                Assert.Equal(before.Pixels, window.Capture().Pixels);
            }
            window.PrepareWorld(() => true);
            Assert.Equal(before.Pixels, window.Capture().Pixels);
        });
    }

    /// <summary>Runs a check in the real window, launched on a data folder of its own that is removed after.</summary>
    private static void InLaunchedWindow(Action<GameWindow> check)
    {
        Assert.SkipWhen(
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "The window needs a display."
        );
        var folder = Directory.CreateTempSubdirectory("korvel-first-picture").FullName;
        try
        {
            using var window = new GameWindow(new WindowSize(640, 360), interactive: false);
            GameLauncher.Launch(new LaunchOptions(folder, new SteppedClock()), window);
            check(window);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
