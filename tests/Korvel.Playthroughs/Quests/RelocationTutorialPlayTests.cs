/*
 * Plays the tutorial set off by the message that Center2 is unlocked. Both tests send that message
 * through OpenTheFort while another screen is open, so the tutorial has to hold back until the
 * screen closes. Its progress is followed through the words on screen and through
 * InputController.IsRestricted, which turns true while it waits for the bases button to be tapped.
 * The base must be awaited with tutorials on and input free before any of this.
 */
using Korvel.Bases.Centers;
using Korvel.Combat.Messages;
using Korvel.Playtest.Driving;
using Korvel.Quests.Tutorials;
using Korvel.Screens.Agents.Relocation;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Quests;

/// <summary>The tutorial of Fort Ashby's opening, met as a player meets it on the mission map that opens the fort.</summary>
public sealed class RelocationTutorialPlayTests : IDisposable
{
    private readonly Player _player = Pictures.Shots.NewPlayer();

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// The status is set before the message goes out, so whoever hears the message already finds
    /// the new status.
    /// </summary>
    private static void OpenTheFort()
    {
        Game.GetCenter(CenterType.Center2)!.CenterStatus = CenterStatus.NotActive;
        Game.MessageBroker!.Publish(new CenterUnlockedMessage(CenterType.Center2));
    }

    [Fact]
    public void The_fort_s_opening_waits_for_the_map_to_close_then_shows_the_bases_map_on_the_fort_and_only_once()
    {
        _player.WaitForBase(inputFree: true, withTutorials: true);
        UiManager.Instance!.ShowUiElement(UiElementType.MissionMap);
        _player.WaitUntil(() => UiManager.Instance.IsShowing(UiElementType.MissionMap), "the map to open", 5);
        OpenTheFort();
        // There is no event to wait for when nothing should happen, so two seconds are allowed in
        // which the words could wrongly appear.
        _player.Wait(2);
        Assert.False(_player.Sees("is open, commander"));

        _player.Back();
        _player.WaitUntil(() => !UiManager.Instance.IsShowing(UiElementType.MissionMap), "the map to close", 5);
        _player.WaitFor("is open, commander", maxSeconds: 10);
        _player.Wait(1);
        Pictures.Shots.Shot(_player, "relocation-tutorial-open");
        _player.Read("is open, commander");
        // The restriction begins only after the words are read, and it is the sign that the
        // tutorial is ready for the tap on the button.
        _player.WaitUntil(() => App.InputController.IsRestricted, "the bases button to be waited for", 5);
        Pictures.Shots.Shot(_player, "relocation-tutorial-bases");
        _player.Tap("BasesButton");
        _player.WaitFor("You are here:");
        _player.Wait(0.5);
        Pictures.Shots.Shot(_player, "relocation-tutorial-tab");
        _player.Tap("Fort Ashby");
        _player.WaitFor("settle in the fort when it arrives", maxSeconds: 10);
        _player.Wait(1);
        Pictures.Shots.Shot(_player, "relocation-tutorial-party");
        // The words leave the tabs in sight, the fort's just picked among them, and the buttons they speak of.
        TutorialMessages.AssertSpeaksClearOf(UiElementType.RelocationScreen, "Header", "Tabs", "GoThere", "SendParty");
        _player.Read("settle in the fort when it arrives");
        _player.WaitUntil(
            () => TutorialHelper.IsTutorialCompleted(AuxiliaryTutorialType.NextGenRelocation),
            "the tutorial to be done",
            10
        );
        // Completion must also give the input back, and the fort must stay selected on the map the
        // player is left with.
        Assert.False(App.InputController.IsRestricted);
        var screen = (RelocationScreen)UiManager.Instance.GetActiveUiElement(UiElementType.RelocationScreen)!;
        Assert.Equal(CenterType.Center2, screen.Selected!.CenterType);

        _player.Back();
        _player.Relaunch();
        _player.WaitForBase(inputFree: true, withTutorials: true);
        // The same message arrives again in a new session. With the tutorial recorded as
        // completed, neither its words nor any scenario may start.
        Game.MessageBroker!.Publish(new CenterUnlockedMessage(CenterType.Center2));
        _player.Wait(2);
        Assert.False(_player.Sees("is open, commander"));
        Assert.False(Game.Tutorial!.IsAnyScenarioActive());
    }

    [Fact]
    public void The_fort_s_opening_waits_for_a_bases_map_the_player_opened_to_close_and_leaves_the_map_closable()
    {
        _player.WaitForBase(inputFree: true, withTutorials: true);
        _player.Tap("BasesButton");
        _player.WaitFor("You are here:");
        OpenTheFort();
        _player.Wait(2);
        Assert.False(_player.Sees("is open, commander"));
        // Input must stay free while the tutorial waits, or the player could not close the map
        // opened by hand.
        Assert.False(App.InputController.IsRestricted);

        _player.Back();
        _player.WaitUntil(
            () => !UiManager.Instance!.IsShowing(UiElementType.RelocationScreen),
            "the bases' map to close",
            5
        );
        _player.WaitFor("is open, commander", maxSeconds: 10);
        _player.Read("is open, commander");
        _player.WaitUntil(() => App.InputController.IsRestricted, "the bases button to be waited for", 5);
        // Having seen the map already does not skip the step: the button must be tapped again to
        // bring it back.
        _player.Tap("BasesButton");
        _player.WaitFor("You are here:");
    }
}
