/*
 * Opens the schedule from the HUD's clock and compares its timeline with the base's own schedule,
 * twice in a new game and twice after a relaunch. The second opening checks that the screen fills
 * correctly when it is used again. Schedule and clock are fetched anew for each launch, since the
 * relaunch ends the game they belonged to.
 */
using Korvel.Playtest.Driving;
using Korvel.Screens.Schedules;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Screens;

/// <summary>The recruits' day as the player sees it: the clock on the HUD and the timeline it opens.</summary>
public sealed class SchedulePlayTests : IDisposable
{
    private readonly Player _player = Pictures.OfScreens.NewPlayer();

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// Waits for an active phase as well as a base, because the test looks that phase up among the
    /// blocks.
    /// </summary>
    private void WaitForBase() =>
        _player.WaitUntil(
            () =>
                App.HasGameCycleController
                && App.GameCycleController.ShouldSave()
                && Game.CurrentCenter?.RecruitFellowship?.Schedule?.ActiveInfo.CurrentValue is not null,
            "the first base with the recruits' day under way",
            maxSeconds: 30
        );

    private static ScheduleScreen? Shown() => UiManager.Instance!.GetActiveUiElement<ScheduleScreen>();

    [Fact]
    public void The_clock_opens_the_day_with_one_block_per_phase_and_the_running_one_marked_also_after_a_relaunch()
    {
        WaitForBase();
        for (var launch = 0; launch < 2; launch++)
        {
            var schedule = Game.CurrentCenter!.RecruitFellowship.Schedule!;
            var clock = Game.CurrentCenter.CenterTimeController.CenterTimeOfDay;
            // Minutes are padded to two digits: 7 hours and 5 minutes read 7h 05m.
            _player.Expect(FormattableString.Invariant($"{clock.Hours}h {clock.Minutes:D2}m"));
            for (var opening = 0; opening < 2; opening++)
            {
                _player.Tap("SchedulePhase");
                _player.WaitFor("The recruits' day", maxSeconds: 2);
                _player.Wait(0.5);
                var screen = Shown()!;
                var phases = schedule.Phases();
                var blocks = screen._phasesPanel._allPanels;
                // Only active blocks count, so spare hidden ones may stay in the list.
                Assert.Equal(phases.Length, blocks.Count(block => block.SceneObject.ActiveSelf));
                // IndexOf gives -1 if the running phase is not among the panel's, which no block's
                // index can equal, so that case fails too.
                var running = Array.IndexOf([.. screen._phasesPanel.PhaseInfos], schedule.ActiveInfo.CurrentValue);
                Assert.Equal([running], blocks.Select((b, i) => (b, i)).Where(x => x.b.IsSelected).Select(x => x.i));
                foreach (var phase in phases)
                    _player.Expect(phase.schedulePhaseCreator.name.Localize());
                _player.Expect(ScheduleTimeStampsPanel.FormatTime(schedule.FirstPhaseStartTime.hours));
                if (opening == 0 && launch == 0)
                    Picture("schedule");
                _player.Tap("Close");
                _player.Wait(0.5);
                _player.Expect("The recruits' day", shown: false);
            }
            if (launch == 0)
            {
                _player.Relaunch();
                WaitForBase();
                // A restart with no time away goes straight back to play, with no summary.
                _player.Wait(1);
                _player.Expect("Continue", shown: false);
            }
        }
    }

    private void Picture(string name) => Pictures.OfScreens.Shot(_player, name);
}
