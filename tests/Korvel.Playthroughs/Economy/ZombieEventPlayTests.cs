using Korvel.Bases.Centers;
using Korvel.Economy.Events;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using static Korvel.Playthroughs.Playing.Newcomer;

namespace Korvel.Playthroughs.Economy;

/// <summary>
/// The weekend zombie event in the running game, on a clock set for each case: the window it schedules, what a relaunch
/// after the window does, the roadmap's claims, and completing the event from a regular base by the screen.
/// </summary>
public sealed class ZombieEventPlayTests : IDisposable
{
    /// <summary>A Tuesday noon, three days before the week's window.</summary>
    private static readonly DateTime Tuesday = new(2026, 3, 3, 12, 0, 0, DateTimeKind.Utc);

    private static readonly DateTime Friday = new(2026, 3, 6, 7, 0, 0);
    private static readonly DateTime Monday = new(2026, 3, 9, 7, 0, 0);

    private Player _player = null!;

    public void Dispose() => _player.Dispose();

    private static ZombieEventController Event =>
        (ZombieEventController)Game.GetEventController(CenterType.ZombieEvent)!;

    private void Start(DateTime utc)
    {
        _player = new Player(new PlayerOptions { StartUtc = utc });
        _player.WaitForBase(inputFree: true);
    }

    [Fact]
    public void A_new_game_on_a_Tuesday_waits_for_Friday_and_the_window_opens_on_its_hour()
    {
        Start(Tuesday);
        Assert.Equal(EventStatus.Scheduled, Event.Status.CurrentValue);
        Assert.Equal(Friday, Event.InstanceStatus.StartTime);
        Assert.Equal(Monday, Event.InstanceStatus.FinishTime);
        var index = Event.StatisticsComponent.EventIndex;
        Assert.True(index > 0);

        _player.Relaunch(TimeSpan.FromDays(3) - TimeSpan.FromHours(5) + TimeSpan.FromMinutes(1));
        _player.WaitForBase(inputFree: true);
        Assert.Equal(EventStatus.ReadyToStart, Event.Status.CurrentValue);
        Assert.Equal(Monday, Event.InstanceStatus.FinishTime);

        _player.Relaunch(TimeSpan.FromDays(3));
        _player.WaitForBase(inputFree: true);
        Assert.Equal(EventStatus.Scheduled, Event.Status.CurrentValue);
        Assert.Equal(Friday.AddDays(7), Event.InstanceStatus.StartTime);
        Assert.Equal(index + 1, Event.StatisticsComponent.EventIndex);
    }

    [Fact]
    public void Points_count_only_while_the_event_base_is_played_and_the_roadmap_claims_in_order()
    {
        Start(new DateTime(2026, 3, 7, 12, 0, 0, DateTimeKind.Utc));
        var controller = Event;
        Assert.Equal(EventStatus.ReadyToStart, controller.Status.CurrentValue);
        controller.AddPoints(300);
        Assert.Equal(0, controller.Points.CurrentValue);

        controller.ApplyStatus(EventStatus.Active);
        controller.AddPoints(300);
        Assert.Equal(300, controller.Points.CurrentValue);
        var gold = Game.GoldController.Gold.CurrentValue;
        controller.ClaimNextReward(false);
        Assert.Equal(0, controller.LastClaimedRewardIndex);
        Assert.Equal(gold + 15, Game.GoldController.Gold.CurrentValue);
        Assert.True(controller.InstanceStatus.IsFirstRewardEverTaken);
        controller.ClaimAllRewards();
        Assert.Equal(1, controller.LastClaimedRewardIndex);
        Assert.False(controller.IsRewardAvailable());

        controller.WeGotPointsBoost();
        controller.AddPoints(15);
        Assert.Equal(330, controller.Points.CurrentValue);
    }

    [Fact]
    public void Closing_the_screen_after_the_window_completes_the_event_once_from_a_regular_base()
    {
        Start(new DateTime(2026, 3, 8, 20, 0, 0, DateTimeKind.Utc));
        var controller = Event;
        controller.InstanceStatus.IsUnlocked = true;
        controller.ApplyStatus(EventStatus.Active);
        controller.AddPoints(720);
        Game.StoreController!.DeactivateEventHardCurrencyPack(CenterType.ZombieEvent, "event_gold_pack_1200");
        _player.Wait(1);
        _player.Relaunch(TimeSpan.FromHours(12));
        _player.WaitForBase(inputFree: true);
        controller = Event;
        Assert.Equal(EventStatus.WaitingForComplete, controller.Status.CurrentValue);
        Assert.Equal(CenterType.Center1, Game.CurrentCenter!.CenterType);

        _player.WaitFor("Welcome back");
        _player.Tap("Continue");
        _player.Wait(1);
        _player.CloseOffer();
        _player.Tap("EventButton");
        _player.WaitUntil(() => UiManager.Instance!.IsShowing(UiElementType.ZombieEventScreen), "the event screen", 5);
        _player.Tap("Got it");
        _player.Wait(0.5);
        _player.Expect("Finish the event");
        _player.Tap("EventFinish");
        _player.Wait(3);

        Assert.Equal(1, controller.StatisticsComponent.EventsCompleted);
        Assert.Equal(720, controller.StatisticsComponent.LastPoints);
        Assert.Equal(EventStatus.Scheduled, controller.Status.CurrentValue);
        Assert.Equal(0, controller.Points.CurrentValue);
        Assert.Equal(-1, controller.LastClaimedRewardIndex);
        Assert.Equal(new DateTime(2026, 3, 13, 7, 0, 0), controller.InstanceStatus.StartTime);
        Assert.Equal(StoreDefaults, Game.StoreController!.ZombieHardCurrencyPacks.ToList());
    }

    private static readonly List<string> StoreDefaults =
    [
        "event_gold_pack_500",
        "event_gold_pack_1200",
        "event_gold_pack_2500",
    ];
}
