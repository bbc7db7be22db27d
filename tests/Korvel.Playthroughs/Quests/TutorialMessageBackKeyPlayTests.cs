using Korvel.Bases.Centers;
using Korvel.Combat.Messages;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Quests;

/// <summary>Esc on a lesson's message, as a player dismisses it.</summary>
public sealed class TutorialMessageBackKeyPlayTests : IDisposable
{
    private readonly Player _player = Pictures.Shots.NewPlayer();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void Esc_goes_on_with_a_message_without_asking_to_quit_and_the_lesson_can_still_be_followed()
    {
        _player.WaitForBase(inputFree: true, withTutorials: true);
        Game.GetCenter(CenterType.Center2)!.CenterStatus = CenterStatus.NotActive;
        Game.MessageBroker!.Publish(new CenterUnlockedMessage(CenterType.Center2));
        _player.WaitFor("is open, commander", maxSeconds: 10);
        _player.Wait(0.5);

        // The first press writes the message out, the second goes on; neither is the HUD's question.
        _player.Back();
        _player.Wait(0.2);
        _player.Back();
        _player.WaitUntil(() => !_player.Sees("is open, commander"), "the message to go", maxSeconds: 5);
        _player.WaitUntil(() => App.InputController.IsRestricted, "the bases button to be waited for", 5);
        Assert.False(UiManager.Instance!.IsShowing(UiElementType.QuitGameScreen));
        _player.Tap("BasesButton");
        _player.WaitFor("You are here:");

        _player.Tap("Fort Ashby");
        _player.WaitFor("settle in the fort when it arrives", maxSeconds: 10);
        _player.Wait(1);
        _player.TapThrough("settle in the fort when it arrives");
        _player.WaitUntil(() => !_player.Sees("settle in the fort"), "the last message to go", maxSeconds: 5);

        // With no message waiting, Esc closes the bases' map and then asks on the HUD, as before the lesson.
        _player.Wait(1);
        _player.Back();
        _player.WaitUntil(() => !_player.Sees("You are here:"), "the bases' map to close", maxSeconds: 5);
        _player.Back();
        _player.WaitFor("Leave Korvel?", maxSeconds: 5);
    }
}
