/*
 * Starts a player in a window of each given size, goes from the quest on the HUD to its plot,
 * starts the building and measures the bar once the camera is at rest. The bar's screen rectangle
 * is then held against the window's edges, the HUD's top band and the docked panel, so it must be
 * read after the wait and not before.
 */
using Korvel.Desktop.Windowing;
using Korvel.Playtest.Driving;
using Korvel.Screens.Hud;
using Korvel.Shell.Effects;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Screens;

/// <summary>The bar over a site being built, seen beside the docked construction screen in windows of every shape.</summary>
public sealed class ConstructionBarPlayTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_bar_over_the_first_site_stays_wholly_in_the_window_and_clear_of_the_docked_screen(
        int width,
        int height
    )
    {
        var pictures = new Pictures("KORVEL_SHOTS", sizeVariable: null, size: new WindowSize(width, height));
        using var player = pictures.NewPlayer();
        player.WaitForBase(withStaff: false, inputFree: true);
        player.Tap("QuestProgress");
        var shown = UiManager.Instance!;
        player.WaitUntil(() => shown.IsShowing(UiElementType.ModuleScreen_Available), "the storeroom's plot", 5);
        player.Tap("Build");
        // The camera's glide to the room ends.
        player.Wait(3);
        pictures.Shot(player, $"construction-bar-{width}x{height}");

        // Single also fails when no bar or more than one is active, so the rectangle cannot belong
        // to another site.
        var bar = Game.EffectsManager!.GetAllInChildren<StatusBarWithHeaderWorldEffect>().Single(b => b.IsActive);
        var rect = bar._keepInView!.ScreenRect;
        Assert.True(
            rect.X >= 0 && rect.Y >= 0 && rect.XMax <= Screen.Width && rect.YMax <= Screen.Height,
            $"The bar at {rect} leaves the {Screen.Width}x{Screen.Height} window."
        );
        // Screen y grows upward, so the band along the top is taken off the height, with 1 of
        // slack. A band of 100 in a window 720 high would let the bar reach 621.
        Assert.True(
            rect.YMax <= Screen.Height - Korvel.Content.Ui.HudBandFade.BandDepth + 1,
            $"The bar at {rect} runs under the HUD's counters along the top."
        );
        var screen = (ModuleConstructionScreen)shown.GetActiveUiElement(UiElementType.ModuleScreen_Available)!;
        Assert.False(rect.Overlaps(screen.dockedPanel!.ScreenRect), "The docked screen covers the bar.");
    }
}
