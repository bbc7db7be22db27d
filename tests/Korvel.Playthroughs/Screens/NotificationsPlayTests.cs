/*
 * Publishes combat, recruit and staff messages straight to the running game's broker and checks
 * how the HUD's notices count them, time out, react to taps and go on working after a load. Each
 * test calls WaitForBase first, because the steps after it reach into the current base, its staff,
 * the panel and the broker without null checks. The waits are fitted to how long the notices slide
 * and stay, so a change to those times needs new waits here.
 */
using Korvel.Agents.Model;
using Korvel.Combat.Messages;
using Korvel.Playtest.Driving;
using Korvel.Recruits.Model;
using Korvel.Recruits.Sergeants;
using Korvel.Screens.Notifications;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Screens;

/// <summary>The HUD's notices in the running game: stacking, timing out, tapping, and surviving a load.</summary>
public sealed class NotificationsPlayTests : IDisposable
{
    private readonly Player _player = Pictures.OfScreens.NewPlayer();

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// The terms run left to right, so the cycle controller is read only once it exists; a showing
    /// panel comes last, which lets the tests use Panel()! straight after.
    /// </summary>
    private void WaitForBase() =>
        _player.WaitUntil(
            () =>
                App.HasGameCycleController
                && App.GameCycleController.ShouldSave()
                && Game.CurrentCenter is { CenterTimeController.IsActive: true, StaffController.IsActive: true }
                && Panel() is not null,
            "the first base under the HUD",
            maxSeconds: 30
        );

    private static NotificationPanel? Panel() =>
        Stage.FindAll<NotificationPanel>().FirstOrDefault(panel => panel.IsShowing);

    private static void Publish<T>(T message) => Game.MessageBroker!.Publish(message);

    private static BaseAgentController Sergeant() => Game.CurrentCenter!.StaffController.SergeantsGuild!.Staff[0];

    [Fact]
    public void An_event_during_the_slide_out_brings_the_notice_back_for_its_full_time_and_a_last_tap_names_nobody()
    {
        WaitForBase();
        var notice = Panel()!._agentKnockedOutNotification;
        var sergeant = Sergeant();
        Publish(new AllyKnockedOutMessage(sergeant));
        _player.Wait(0.6);
        _player.Expect(NoticeNames.Describe(new("<name> is knocked out"), sergeant));
        Picture("notice");

        // With the 0.6 seconds above this makes 5.1 since the message: the notice no longer counts
        // as showing but is still sliding out, which is when the second message has to land.
        _player.Wait(4.5);
        Assert.False(notice.IsShowing);
        Publish(new AllyKnockedOutMessage(sergeant));
        _player.Wait(1);
        Assert.True(notice.IsActive);
        // One, not two: the event that had already timed out is not added to the new one.
        Assert.Equal(1, notice.InstanceCount);
        Assert.Equal(notice._preferredHeight, notice._layoutElement.PreferredHeight, 1);
        Assert.Equal(0, notice._viewRectTransform.AnchoredPosition.X, 1);
        _player.Wait(5);
        Assert.False(notice.IsActive);

        var fallen = Panel()!._agentDiedNotification;
        Publish(new AllyDiedMessage(sergeant));
        // The same sergeant twice counts as two events, since the notice does not merge them by
        // agent.
        Publish(new AllyDiedMessage(sergeant));
        _player.Wait(0.6);
        Assert.Equal(2, fallen.InstanceCount);
        _player.Expect("2");
        _player.Tap("Fallen");
        _player.Wait(0.1);
        _player.Tap("Fallen");
        _player.Wait(0.6);
        Assert.False(fallen.IsActive);
        Assert.Empty(fallen.DeadAgents);
    }

    [Fact]
    public void A_deserter_s_escape_takes_off_only_his_own_event()
    {
        WaitForBase();
        _player.WaitUntil(
            () => Game.CurrentCenter!.RecruitFellowship.Recruits.Count >= 3,
            "three recruits",
            maxSeconds: 300
        );
        var recruits = Game.CurrentCenter!.RecruitFellowship.Recruits.Cast<RecruitController>().Take(3).ToArray();
        var notice = Panel()!._recruitDesertedNotification;
        Publish(new RecruitStartedDesertingMessage(recruits[0]));
        Publish(new RecruitStartedDesertingMessage(recruits[1]));
        _player.Wait(0.6);
        Assert.Equal(2, notice.InstanceCount);

        // He never started deserting, so his escape must leave the count at two. The counts are
        // read with no wait between, so the notice has to handle the message within Publish
        // itself.
        Publish(new RecruitDesertedMessage(recruits[2]));
        Assert.Equal(2, notice.InstanceCount);
        Publish(new RecruitDesertedMessage(recruits[1]));
        Assert.Equal(1, notice.InstanceCount);
        _player.Expect($"{recruits[0].Passport!.GetFullName()} is deserting!");
        // A repeated escape finds no event of his left and must not take off the other recruit's.
        Publish(new RecruitDesertedMessage(recruits[1]));
        Assert.Equal(1, notice.InstanceCount);
        Publish(new RecruitDesertedMessage(recruits[0]));
        _player.Wait(0.6);
        Assert.False(notice.IsActive);
    }

    [Fact]
    public void The_no_sergeant_notice_closes_on_a_hire_also_in_a_game_loaded_in_the_same_session()
    {
        WaitForBase();
        for (var game = 0; game < 2; game++)
        {
            var notice = Panel()!._noSergeantsNotification;
            Publish(new NoSergeantsMessage());
            _player.Wait(0.6);
            _player.Expect("The base has no sergeant");
            Publish(new OnePerCenterSergeantHiredMessage());
            _player.Wait(0.6);
            Assert.False(notice.IsActive);
            _player.Expect("The base has no sergeant", shown: false);
            if (game == 0)
            {
                var before = Game.MessageBroker;
                App.GameCycleController.CreateAutoSave(createCloudSave: false);
                _player.Wait(0.5);
                App.GameCycleController.LoadLocalSave();
                // A load brings a new broker. Without this wait WaitForBase could pass at once on
                // the old game, which still meets its conditions.
                _player.WaitUntil(() => Game.MessageBroker != before, "the load", maxSeconds: 10);
                WaitForBase();
                // The notice object outlives the load, so the second pass shows that it hears the
                // new broker and not just the one it began with.
                Assert.Same(notice, Panel()!._noSergeantsNotification);
            }
        }
    }

    private void Picture(string name) => Pictures.OfScreens.Shot(_player, name);
}
