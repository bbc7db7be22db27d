/*
 * Shows one message at the top or bottom of a window of a given size and fails if its body
 * overlaps a HUD control that should stay visible. Both theories hand their position, control
 * names and text to LeavesInView, which starts a player, plays the message, takes a picture and
 * compares screen rectangles.
 */
using Korvel.Desktop.Windowing;
using Korvel.Playtest.Driving;
using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using Korvel.Screens.Hud;
using Korvel.Ui.Screens;
using Korvel.Ui.TextIcons;
using static Korvel.Playthroughs.Quests.TutorialScenarios;

namespace Korvel.Playthroughs.Quests;

/// <summary>The sergeant's message at the top and at the bottom of the screen, in windows wide and tall.</summary>
public sealed class TutorialMessagePlacementPlayTests
{
    /// <summary>
    /// Scene object names, matched exactly. A name that is missing or inactive in the running HUD
    /// is passed over, not reported.
    /// </summary>
    private static readonly string[] TopCorners = ["Finances", "StoreButton", "CalendarButton", "NoAdsButton"];
    private static readonly string[] BottomRows =
    [
        "QuestsCorner",
        "Staff",
        "RecruitsButton",
        "Missions",
        "SettingsButton",
    ];

    /// <summary>
    /// One tall and one wide window, because the layout has to keep clear of the controls in both
    /// shapes.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void A_top_message_leaves_the_HUD_s_top_corners_in_view(int width, int height) =>
        LeavesInView(
            width,
            height,
            PopupSettings.Position.Top,
            TopCorners,
            "A recruit has reached the first rank! Ranked recruits are stronger on missions. Tap Recruits to see who."
        );

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void A_bottom_message_leaves_the_quest_card_and_the_HUD_s_bottom_buttons_in_view(int width, int height) =>
        LeavesInView(
            width,
            height,
            PopupSettings.Position.Bottom,
            BottomRows,
            "They are inside! Tap an attacker to mark him: your recruits and towers shoot the marked first."
        );

    private static void LeavesInView(
        int width,
        int height,
        PopupSettings.Position position,
        string[] controls,
        string words
    )
    {
        // The window size belongs to the pictures, so the player must come from them to run at
        // that size.
        var pictures = new Pictures("KORVEL_SHOTS", sizeVariable: null, size: new WindowSize(width, height));
        using var player = pictures.NewPlayer();
        player.WaitForBase(inputFree: true);
        Play(
            player,
            new()
            {
                triggers = [new InstantTrigger()],
                steps =
                [
                    new ShowMessage
                    {
                        _message = Say(words),
                        _screenSettings = new PopupScreenSettings { _position = position },
                    },
                ],
            }
        );
        // The popup has to be up before it is photographed and measured.
        player.Wait(1);
        // The name tells the cases apart, for example "top-message-540x960".
        pictures.Shot(player, $"{position.ToString().ToLowerInvariant()}-message-{width}x{height}");

        var popup = UiManager.Instance!.GetActiveUiElement<PopupScreen>()!;
        // Only the part named "Body" is measured, not the whole popup; Single fails if there is
        // not exactly one.
        var body = popup.SceneObject.GetAllInChildren<RectTransform>().Single(r => r.SceneObject.Name == "Body");
        var shown = Stage
            .FindAll<RectTransform>()
            .Where(r => controls.Contains(r.SceneObject.Name) && r.SceneObject.ActiveInHierarchy)
            .ToList();
        // Without this, a HUD showing none of the named controls would pass, since Assert.All
        // accepts an empty list.
        Assert.NotEmpty(shown);
        Assert.All(shown, control =>
            Assert.False(
                body.ScreenRect.Overlaps(control.ScreenRect),
                $"The message at {body.ScreenRect} covers {control.SceneObject.Name} at {control.ScreenRect}."
            )
        );
    }
}
