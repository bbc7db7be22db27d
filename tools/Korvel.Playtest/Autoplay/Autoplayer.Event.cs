using Korvel.Bases.Centers;
using Korvel.Economy.Events;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playtest.Autoplay;

/// <summary>
/// The weekend's outbreak as a player meets it in a long game: once its window opens, the bot goes to the quarantine
/// zone by the event's button, plays there for a while (its attacks and sorties, its cards, the roadmap's rewards and
/// the event's crate for gold), and goes back by the bases' map to the base it left, to carry on there.
/// </summary>
public sealed partial class Autoplayer
{
    /// <summary>The quarantine zone's name on the bases' map.</summary>
    public const string EventBaseName = "Quarantine Zone";

    /// <summary>How long the bot plays in the zone before it goes back to its campaign.</summary>
    public TimeSpan EventStay { get; init; } = TimeSpan.FromHours(1);

    /// <summary>How often, in the zone, the bot looks at the event's screen for a reward to claim or a crate to buy.</summary>
    private static readonly TimeSpan EventScreenEvery = TimeSpan.FromMinutes(10);

    /// <summary>The base the bot left for the zone, to go back to, and how it stood there.</summary>
    private (CenterType Type, string Name, BasePace? Pace)? _leftForEvent;

    private bool _eventPlayed;
    private TimeSpan _nextEventTry;
    private TimeSpan _nextEventScreen;
    private int _eventTries;

    private static ZombieEventController? Outbreak =>
        Game.GetEventController(CenterType.ZombieEvent) as ZombieEventController;

    private static bool InEvent => Center.CenterType == CenterType.ZombieEvent;

    /// <summary>
    /// In the zone, the gold kept for the event's crate while one is wanted: the crate comes first there.
    /// </summary>
    private int CrateReserve => InEvent && CrateWanted(Outbreak) ? Outbreak!.Settings.ChestCost : 0;

    /// <summary>
    /// The crate is bought until one brings the boost of the points won in the zone (a crate that a roadmap's reward
    /// opened counts only if it brought it); after that, with the gold that the zone itself has brought this visit,
    /// for its cards, so that the campaign's gold stays for its card slots.
    /// </summary>
    private bool CrateWanted(ZombieEventController? outbreak) =>
        outbreak is { Settings.ChestCost: > 0 } zone
        && (
            !zone.HasPointsBoost
            || timeline.Here is { IsEvent: true } here && here.GoldEarned - here.GoldSpent >= zone.Settings.ChestCost
        );

    /// <summary>Goes to the zone once its window is open, and back from it once the stay is over.</summary>
    private void PlayEvent()
    {
        if (Outbreak is not { } outbreak)
            return;
        if (outbreak.IsActive)
            timeline.EventWindowOpened ??= Played;
        if (Played < _nextEventTry || Center.CombatController?.CombatInstance is not null)
            return;
        if (
            Game.Tutorial?.IsAnyScenarioActive() == true
            || UiManager.Instance?.ActiveElements.Any(IsOverTheBase) == true
        )
            return;
        if (InEvent)
        {
            if (timeline.Here is { } here && Played - here.Entered >= EventStay)
                LeaveEvent();
            else
                LookAtTheEvent(outbreak);
            return;
        }
        if (_eventPlayed || Leaving || !outbreak.IsUnlocked || !outbreak.AvailableForTravel() || !ClearToGo())
            return;
        var (type, name, pace) = (Center.CenterType, Center.Settings.title.Localize(), timeline.Here);
        if (!WayThere(EventBaseName, CenterType.ZombieEvent))
            return;
        _leftForEvent = (type, name, pace);
        _eventPlayed = true;
        pace?.Suspend(Played);
        _nextEventScreen = Played + TimeSpan.FromMinutes(1);
        Enter(EventBaseName, isEvent: true);
        Snap?.Invoke("event-arrived");
    }

    /// <summary>Back by the bases' map to the base left for the zone, which goes on where it stood.</summary>
    private void LeaveEvent()
    {
        if (_leftForEvent is not var (type, name, pace) || !ClearToGo())
            return;
        LookAtTheEvent(Outbreak!, force: true);
        CloseSummaries();
        if (!WayThere(name, type))
            return;
        _leftForEvent = null;
        var zone = timeline.Here!;
        zone.Left = Played;
        if (pace is null)
        {
            Enter(name);
            return;
        }
        timeline.Resume(pace, Played);
        timeline.QuestsTotal = Center.QuestsController?.Quests?.Length ?? 0;
        timeline.MissionsTotal = Center.MissionMapController?.Missions.Count ?? 0;
        timeline.MapFinished = pace.MapFinished;
        Note(MomentKind.Note, $"back in {name} after {PlayLog.Minutes(Played - zone.Entered)} in the zone");
        Progressed();
    }

    /// <summary>The way by taps, waited for until the base runs; false, noted and tried again later, when it failed.</summary>
    private bool WayThere(string name, CenterType type)
    {
        try
        {
            if (!Trips.Travel(player, name, type))
                throw new PlaytestFailure($"the screens gave no way to {name}: {string.Join(" | ", player.Texts)}");
            player.WaitUntil(
                () =>
                    App.GameCycleController.ShouldSave()
                    && Game.CurrentCenter is { CenterTimeController.IsActive: true, StaffController.IsActive: true },
                $"{name} to run",
                60
            );
            _eventTries = 0;
            return true;
        }
        catch (PlaytestFailure failure)
        {
            Note(MomentKind.Note, $"the way to {name} failed: {failure.Message}");
            if (++_eventTries == 5)
                timeline.Blocked.Add($"{name}: {failure.Message}");
            _nextEventTry = Played + RetryAfter;
            CloseSummaries();
            return false;
        }
    }

    /// <summary>The event's screen by its HUD button; its explanation, on the first visit, is read and closed.</summary>
    private void OpenEventScreen()
    {
        player.Tap("EventButton");
        player.WaitUntil(() => UiManager.Instance!.IsShowing(UiElementType.ZombieEventScreen), "the event's screen", 5);
        player.Wait(0.5);
        if (Sight.Find("Got it") is not null)
            player.Tap("Got it");
    }

    /// <summary>
    /// Now and then in the zone, the event's screen: the roadmap's rewards that are due are claimed; and at once when
    /// the gold covers the event's crate while one is wanted.
    /// </summary>
    private void LookAtTheEvent(ZombieEventController outbreak, bool force = false)
    {
        var price = outbreak.Settings.ChestCost;
        // The crate doubles the points won here: it comes before a card slot, and is bought as soon as the gold
        // covers it, before a speed-up or the stay's end takes the gold kept for it.
        var buyCrate = CrateWanted(outbreak) && price <= Gold;
        if (!force && !buyCrate && Played < _nextEventScreen)
            return;
        _nextEventScreen = Played + EventScreenEvery;
        var goals = outbreak.Settings.goals;
        var claimable = outbreak.LastClaimedRewardIndex + 1;
        var due = claimable < goals.Count && outbreak.Points.CurrentValue >= goals[claimable].Points;
        if (!buyCrate && !due)
            return;
        try
        {
            OpenEventScreen();
            for (var claims = 0; claims < 10 && Trips.TapIfThere(player, "EventClaim"); claims++)
            {
                Note(MomentKind.Quest, $"the roadmap's reward {outbreak.LastClaimedRewardIndex + 1} claimed");
                Progressed();
                WatchOpening();
                if (!UiManager.Instance!.IsShowing(UiElementType.ZombieEventScreen))
                    break;
            }
            // The rewards may have brought the gold for the crate, and a card's opening may have closed the screen.
            buyCrate = CrateWanted(outbreak) && price <= Gold;
            if (buyCrate && !UiManager.Instance!.IsShowing(UiElementType.ZombieEventScreen))
            {
                CloseSummaries();
                OpenEventScreen();
            }
            if (buyCrate)
            {
                var before = Gold;
                player.Tap("EventChestButton");
                player.Wait(0.5);
                player.Tap("EventChestBuy");
                player.Wait(1);
                if (Gold == before)
                    throw new PlaytestFailure($"The event's crate took no gold: {string.Join(" | ", player.Texts)}");
                Note(MomentKind.Bought, $"the event's crate for {before - Gold} gold");
                Progressed();
                WatchOpening();
            }
            Snap?.Invoke("event-screen");
        }
        catch (PlaytestFailure failure)
        {
            Note(MomentKind.Note, $"the event's screen failed: {failure.Message}");
        }
        CloseSummaries();
    }
}
