/*
 * Starts an outbreak weekend in a window of a given size, goes to the quarantine zone, waits for
 * the gunship's button, and checks that its rectangle on screen overlaps none of the listed HUD
 * elements. It runs once in a wide window and once in a tall one, and the tall one has a further
 * band to keep free.
 */
using Korvel.Bases.Centers;
using Korvel.Desktop.Windowing;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Combat;

/// <summary>The gunship's HUD button in an attack on the quarantine zone, where the outbreak's shortcuts are shown too.</summary>
public sealed class GunshipButtonPlayTests
{
    [Theory]
    [InlineData("1280x720")]
    [InlineData("540x960")]
    public void The_gunship_button_stays_clear_of_the_attack_s_banner_the_bottom_buttons_and_the_outbreak_s_shortcuts(
        string size
    )
    {
        using var player = new Player(
            new PlayerOptions
            {
                Seed = 3,
                StartUtc = OutbreakWeekend.Saturday,
                Size = WindowSize.Parse(size)!.Value,
            }
        );
        OutbreakWeekend.GoToTheZone(player);
        // The button appears only in the course of the attack, so the wait is long, up to 180
        // seconds; the second after it lets the layout come to rest before anything is measured.
        player.WaitUntil(() => player.Buttons.Any(button => button.Name == "Gunship"), "the gunship's button", 180);
        player.Wait(1);

        var hud = UiManager.Instance!.GetActiveUiElement(UiElementType.GameView)!.SceneObject;
        var gunship = hud.Find("Gunship")!.RectTransform.ScreenRect;
        // Each name has to match an object under the HUD, so renaming one there means renaming it
        // here.
        foreach (
            var other in (string[])
                [
                    "Alarm",
                    "EventShortcut",
                    "EventCountdown",
                    "EventChestHud",
                    "EventChestCountdown",
                    "Staff",
                    "Missions",
                    "RecruitsButton",
                    "QuestsCorner",
                ]
        )
        {
            var rect = hud.Find(other)!.RectTransform.ScreenRect;
            Assert.False(gunship.Overlaps(rect), $"In {size} the gunship at {gunship} lies on the {other} at {rect}");
        }
        // A tall window brings the banner and the lessons' messages to its middle third: the button keeps out of it.
        if (Screen.Height > Screen.Width)
        {
            // With a height of 960 the band runs from 320 to 640 across the full width.
            var middle = new Rect(0, Screen.Height / 3, Screen.Width, Screen.Height / 3);
            Assert.False(gunship.Overlaps(middle), $"In {size} the gunship at {gunship} lies in the window's middle");
        }
    }
}
