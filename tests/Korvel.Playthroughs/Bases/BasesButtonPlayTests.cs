/*
 * Starts a game in each window size and checks that the bases button and the quest strip do not
 * overlap on screen, then taps the button to see that the map opens.
 */
using Korvel.Desktop.Windowing;
using Korvel.Playtest.Driving;
using Korvel.Screens.Hud;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Bases;

/// <summary>The HUD's button to the bases' map, in a wide window and in a phone's shape.</summary>
public sealed class BasesButtonPlayTests
{
    [Theory]
    [InlineData("1280x720")]
    [InlineData("540x960")]
    public void The_bases_button_stays_clear_of_the_quest_strip(string size)
    {
        using var player = new Player(new PlayerOptions { Size = WindowSize.Parse(size)!.Value });
        player.WaitForBase(withStaff: false, inputFree: true);
        player.WaitFor("Build the Storeroom");

        var hud = UiManager.Instance!.GetActiveUiElement<GameView>()!.SceneObject;
        var bases = hud.Find("BasesButton")!.RectTransform.ScreenRect;
        var strip = hud.Find("QuestStrip")!.RectTransform.ScreenRect;
        Assert.False(bases.Overlaps(strip), $"The bases button at {bases} lies on the quest strip at {strip}");
        // The button is tapped by the same object name it was found by; the base's name then has
        // to appear.
        player.Tap("BasesButton");
        player.WaitFor("Camp Harrow");
    }
}
