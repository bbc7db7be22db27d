/*
 * Takes one scripted tour in a tall and in a wide window: the session moves to Center2, the
 * opening of Center3 is announced there, and the tutorial's words are tapped through to the
 * relocation screen. On that screen the words' body must overlap none of the base tabs on show;
 * then the words are read away and no scenario may remain active. Each wait brings the game to the
 * state that the next tap or lookup relies on.
 */
using Korvel.Bases.Centers;
using Korvel.Combat.Messages;
using Korvel.Desktop.Windowing;
using Korvel.Playtest.Driving;
using Korvel.Screens.Agents.Relocation;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Quests;

/// <summary>The tutorial of Port Selwyn's opening, met in the fort, in windows tall and wide.</summary>
public sealed class HarbourTutorialPlayTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_harbour_s_opening_in_the_fort_leads_to_the_bases_map_and_its_words_leave_the_tabs_in_view(
        int width,
        int height
    )
    {
        var pictures = new Pictures("KORVEL_SHOTS", sizeVariable: null, size: new WindowSize(width, height));
        using var player = pictures.NewPlayer();
        player.WaitForBase(inputFree: true, withTutorials: true);
        Game.GetCenter(CenterType.Center2)!.CenterStatus = CenterStatus.NotActive;
        App.GameCycleController.SwitchToCenter(CenterType.Center2);
        player.WaitUntil(() => Game.CurrentCenter?.CenterType == CenterType.Center2, "the fort to load", 30);
        player.WaitForBase(inputFree: true, withTutorials: true);
        Game.GetCenter(CenterType.Center3)!.CenterStatus = CenterStatus.NotActive;
        // Published after the status has changed, so a handler of the message already finds
        // Center3 in its new state.
        Game.MessageBroker!.Publish(new CenterUnlockedMessage(CenterType.Center3));

        const string Words = "Pick the harbour's tab";
        player.WaitFor("is open, commander", maxSeconds: 10);
        player.Wait(1);
        player.TapThrough("is open, commander");
        // Restricted input is the sign that the tutorial has moved on to waiting for this button;
        // tapping earlier could miss that step.
        player.WaitUntil(() => App.InputController.IsRestricted, "the bases button to be waited for", 5);
        player.Tap("BasesButton");
        player.WaitFor(Words, maxSeconds: 10);
        // Long enough for the words to have written themselves out.
        player.Wait(3.5);
        pictures.Shot(player, $"relocation-tutorial-harbour-{width}x{height}");

        var popup = UiManager.Instance!.GetActiveUiElement<PopupScreen>()!;
        var body = popup.SceneObject.GetAllInChildren<RectTransform>().Single(r => r.SceneObject.Name == "Body");
        var screen = UiManager.Instance.GetActiveUiElement(UiElementType.RelocationScreen)!;
        // The harbour's buttons show once its tab is picked; the words are read and gone by then.
        var named = screen
            .SceneObject.GetAllInChildren<CenterTab>()
            .Where(static tab => tab.SceneObject.ActiveInHierarchy)
            .Select(static tab => tab.SceneObject.RectTransform)
            .ToList();
        // Keeps the next check honest: Assert.All passes on an empty list, so the harbour's tab
        // must be among those measured.
        Assert.Contains(named, static tab => tab.SceneObject.Get<CenterTab>()!.CenterType == CenterType.Center3);
        Assert.All(named, control =>
            Assert.False(
                body.ScreenRect.Overlaps(control.ScreenRect),
                $"The words at {body.ScreenRect} cover {control.SceneObject.Name} at {control.ScreenRect}."
            )
        );
        // The words have written themselves out: one tap reads them.
        player.Tap(Words);
        player.WaitUntil(() => !player.Sees(Words), "the words to go", 5);
        Assert.False(Game.Tutorial!.IsAnyScenarioActive());
    }
}
