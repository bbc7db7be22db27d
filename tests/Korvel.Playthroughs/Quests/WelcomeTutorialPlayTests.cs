/*
 * Follows the welcome from its message to the tap on the task card, checking that it is recorded
 * as completed only after that tap, and then relaunches to check that the record keeps it from
 * showing again.
 */
using Korvel.Playtest.Driving;
using Korvel.Quests.Tutorials;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Quests;

/// <summary>A new game opens with the sergeant's welcome, which leads to the task card.</summary>
public sealed class WelcomeTutorialPlayTests : IDisposable
{
    /// <summary>
    /// The welcome is asked for through the player's options.
    /// </summary>
    private readonly Player _player = new(new PlayerOptions { Welcome = true });

    public void Dispose()
    {
        _player.Dispose();
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void The_welcome_lifts_the_task_card_until_it_is_tapped_and_is_not_met_again_after_a_relaunch()
    {
        _player.WaitForBase(withTutorials: true);
        _player.WaitFor("Welcome to Camp Harrow", maxSeconds: 10);
        _player.Wait(0.5);
        _player.TapThrough("Welcome to Camp Harrow");
        _player.WaitUntil(() => App.InputController.IsRestricted, "the task card to be waited for", 5);
        // Reading the message is not enough: the scenario still waits for the card.
        Assert.False(TutorialHelper.IsTutorialCompleted(AuxiliaryTutorialType.v16_welcome));

        _player.Tap("QuestProgress");
        _player.WaitUntil(
            () => TutorialHelper.IsTutorialCompleted(AuxiliaryTutorialType.v16_welcome),
            "the welcome to be done",
            5
        );
        Assert.False(App.InputController.IsRestricted);

        _player.Relaunch();
        _player.WaitForBase(withTutorials: true);
        // Leaves time for a repeated welcome to appear, since its absence right after loading
        // would prove little.
        _player.Wait(3);
        Assert.False(_player.Sees("Welcome to Camp Harrow"));
    }
}
