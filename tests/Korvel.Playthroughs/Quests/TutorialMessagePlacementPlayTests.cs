using Korvel.Desktop.Windowing;
using Korvel.Playtest.Driving;
using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using Korvel.Screens.Hud;
using Korvel.Ui.Screens;
using Korvel.Ui.TextIcons;
using static Korvel.Playthroughs.Quests.TutorialScenarios;

namespace Korvel.Playthroughs.Quests;

/// <summary>The sergeant's message at the top of the screen, in windows wide and tall.</summary>
public sealed class TutorialMessagePlacementPlayTests
{
    private static readonly string[] TopCorners = ["Finances", "StoreButton", "CalendarButton", "NoAdsButton"];

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void A_top_message_leaves_the_HUD_s_top_corners_in_view(int width, int height)
    {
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
                        _message = Say(
                            "A recruit has earned his first rank! Ranked recruits are stronger on missions. "
                                + "Tap Recruits to see him."
                        ),
                        _screenSettings = new PopupScreenSettings { _position = PopupSettings.Position.Top },
                    },
                ],
            }
        );
        player.Wait(1);
        pictures.Shot(player, $"top-message-{width}x{height}");

        var popup = UiManager.Instance!.GetActiveUiElement<PopupScreen>()!;
        var body = popup.SceneObject.GetAllInChildren<RectTransform>().Single(r => r.SceneObject.Name == "Body");
        var corners = Stage
            .FindAll<RectTransform>()
            .Where(r => TopCorners.Contains(r.SceneObject.Name) && r.SceneObject.ActiveInHierarchy)
            .ToList();
        Assert.NotEmpty(corners);
        Assert.All(corners, corner =>
            Assert.False(
                body.ScreenRect.Overlaps(corner.ScreenRect),
                $"The message at {body.ScreenRect} covers {corner.SceneObject.Name} at {corner.ScreenRect}."
            )
        );
    }
}
