using Korvel.Bases.Centers;
using Korvel.Playtest.Driving;
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using TransportStatus = Korvel.Bases.Modules.TransportStatus;

namespace Korvel.Playtest.Autoplay;

/// <summary>
/// From one base to the next as a player goes: once a base's map is finished it opens the next one, the best ranked
/// recruits ride there by the relocation screen, and the bases' map takes the bot after them.
/// </summary>
public sealed partial class Autoplayer
{
    /// <summary>The regular bases, in the order the maps open them.</summary>
    private static readonly CenterType[] Campaign = [CenterType.Center1, CenterType.Center2, CenterType.Center3];

    /// <summary>How long a vehicle out on a mission is waited for before the bot leaves without a party.</summary>
    private static readonly TimeSpan VehicleWait = TimeSpan.FromMinutes(30);

    /// <summary>After a way the screens did not give, the next try comes this much later.</summary>
    private static readonly TimeSpan RetryAfter = TimeSpan.FromMinutes(1);

    private TimeSpan? _leavingSince;
    private bool _partySent;
    private TimeSpan _nextTry;
    private int _tries;

    private bool Leaving => _leavingSince is not null;

    /// <summary>Called with a name at each step of a move between bases, for a picture of what the screen shows.</summary>
    public Action<string>? Snap { get; init; }

    /// <summary>The base after this one, once this one's map is finished; null while there is more to do here.</summary>
    private static CenterController? NextBase()
    {
        var at = Array.IndexOf(Campaign, Center.CenterType);
        if (at < 0 || at == Campaign.Length - 1)
            return null;
        if (Center.MissionMapController is not { } map || map.Missions.Any(mission => !mission.IsFinished))
            return null;
        return Game.GetCenter(Campaign[at + 1]);
    }

    private static bool IsLastBase => Center.CenterType == Campaign[^1];

    private void Travel()
    {
        if (IsLastBase)
        {
            if (timeline.Here?.MapFinished is { } done)
                timeline.CampaignDone ??= done;
            return;
        }
        if (NextBase() is not { } next || Played < _nextTry || Center.CombatController?.CombatInstance is not null)
            return;
        // The rewards that the map's end brought, such as its last quest's, are claimed before the bot sets off.
        if (RewardsDue() && (timeline.MapFinished is not { } finished || Played - finished < ClaimsAfterTheEnd))
            return;
        // A lesson's message, such as the one that the finished map brings, is read before the bot goes anywhere.
        if (Game.Tutorial?.IsAnyScenarioActive() == true)
            return;
        // So is a reward's opening, or any screen that the look's rewards brought up: the next look closes it first.
        if (UiManager.Instance?.ActiveElements.Any(IsOverTheBase) == true)
            return;
        var name = next.Settings.title.Localize();
        try
        {
            if (next.CenterStatus == CenterStatus.Locked)
            {
                // The map's finish hex opens the next base when the map is looked at.
                if (!ClearToGo())
                    return;
                Note(MomentKind.Note, $"the map is finished: a look at it for {name}");
                player.Tap("Missions");
                player.WaitUntil(() => UiManager.Instance!.IsShowing(UiElementType.MissionMap), "the mission map", 5);
                // The map's first opening loads it; the finish hex opens the next base once it is drawn.
                for (var waited = 0; waited < 10 && next.CenterStatus == CenterStatus.Locked; waited++)
                    player.Wait(0.5);
                player.Back();
                player.Wait(1);
                if (next.CenterStatus == CenterStatus.Locked)
                    throw new PlaytestFailure($"The finished map left {name} locked.");
                Note(MomentKind.Note, $"{name} is open");
                return;
            }
            _leavingSince ??= Played;
            if (!_partySent && !SendPartyTo(name))
                return;
            GoTo(next, name);
        }
        catch (PlaytestFailure failure)
        {
            _tries++;
            var lesson = Game.Tutorial?.ActiveScenario?.Entity.Blueprint?.Name;
            Note(
                MomentKind.Note,
                $"the way to {name} failed: {failure.Message}{(lesson is null ? "" : $" (lesson {lesson} running)")}"
            );
            if (_tries == 5)
                timeline.Blocked.Add($"{name}: {failure.Message}");
            _nextTry = Played + RetryAfter;
            CloseSummaries();
        }
    }

    /// <summary>
    /// A moment's look before the bot sets off: a reward's opening or a lesson that comes up a little after what brought
    /// it is seen to first, by the next look.
    /// </summary>
    private bool ClearToGo()
    {
        player.Wait(1);
        return Game.Tutorial?.IsAnyScenarioActive() != true
            && UiManager.Instance?.ActiveElements.Any(IsOverTheBase) != true;
    }

    /// <summary>
    /// The ranked recruits, best first, ride to the next base in the hangar's first vehicle; true when they have gone or
    /// when there is no party to send. A vehicle still out is waited for a while.
    /// </summary>
    private bool SendPartyTo(string name)
    {
        var ranked = Settled().Where(recruit => recruit.CurrentRank.Value > 0).ToList();
        var vehicles = Center.HangarController is { IsBuilt: true } hangar ? hangar.BuiltTransport.ToList() : [];
        if (ranked.Count == 0 || vehicles.Count == 0)
        {
            Note(MomentKind.Note, $"no party for {name}: {ranked.Count} ranked recruits, {vehicles.Count} vehicles");
            _partySent = true;
            return true;
        }
        // The party rides in the first vehicle of the screen, the hangar's first: another one home is not picked.
        var vehicle = vehicles[0];
        if (vehicle.TransportStatus.Value is not (TransportStatus.Empty or TransportStatus.ReadyForMission))
        {
            if (Played - _leavingSince < VehicleWait)
                return false;
            Note(MomentKind.Note, $"no vehicle came home to carry a party to {name}");
            _partySent = true;
            return true;
        }
        if (!ClearToGo())
            return false;
        OpenTab(name);
        player.Tap("SendParty");
        player.WaitFor("Pick a vehicle first", maxSeconds: 10);
        player.Tap("Transport1");
        player.WaitFor("0/", maxSeconds: 5);
        var party = ranked
            .OrderByDescending(recruit => recruit.CurrentRank.Value)
            .Take(vehicle.GetSeatsNumber())
            .ToList();
        var picked = new List<string>();
        foreach (var recruit in party)
        {
            var passport = recruit.Passport!.GetFullName();
            if (Sight.Find(passport) is not { } tile)
                continue;
            player.Tap(tile);
            player.Wait(0.2);
            picked.Add($"{passport} (rank {recruit.CurrentRank.Value})");
        }
        if (picked.Count == 0)
            throw new PlaytestFailure($"None of the {party.Count} ranked recruits could be picked for {name}.");
        player.WaitFor($"{picked.Count}/", maxSeconds: 5);
        Snap?.Invoke("party-picked");
        player.Tap("SendToBase");
        player.Wait(1);
        player.Back();
        player.Wait(1);
        _partySent = true;
        Note(MomentKind.Sent, $"{picked.Count} ride to {name}: {string.Join(", ", picked)}");
        Progressed();
        return true;
    }

    /// <summary>The bases' map at the base's tab, found along the strip of tabs as a player looks for it.</summary>
    private void OpenTab(string name)
    {
        player.Tap("BasesButton");
        player.WaitFor("You are here:", maxSeconds: 10);
        player.Wait(0.5);
        if (!Trips.TapTab(player, name))
            throw new PlaytestFailure($"The bases' map shows no tab of {name}: {string.Join(" | ", player.Texts)}");
        player.WaitFor("Another base:", maxSeconds: 10);
    }

    /// <summary>The bases' map loads the next base; its pace starts counting once it runs.</summary>
    private void GoTo(CenterController next, string name)
    {
        CloseSummaries();
        if (!ClearToGo())
            return;
        OpenTab(name);
        Snap?.Invoke("going-there");
        // What is left undone here is noted as the bot goes; the next base's quests are its own.
        Measure();
        NoteOpenQuests();
        player.Tap("GoThere");
        player.WaitUntil(() => Game.CurrentCenter?.CenterType == next.CenterType, $"{name} to load", 60);
        player.WaitUntil(
            () => Game.CurrentCenter is { CenterTimeController.IsActive: true, StaffController.IsActive: true },
            $"{name} to run",
            60
        );
        if (timeline.Here is { } left)
        {
            // The bot leaves only a finished map, though its last mission may have ended since the last measure.
            left.MissionsFinished = left.MissionsTotal;
            left.MapFinished ??= Played;
            left.Left = Played;
        }
        _leavingSince = null;
        _partySent = false;
        _tries = 0;
        Enter(name);
        Snap?.Invoke("arrived");
    }

    /// <summary>A new base's own totals, and its first look.</summary>
    private void Enter(string name, bool isEvent = false)
    {
        timeline.Enter(new BasePace(name, Played, isEvent));
        timeline.QuestsTotal = Center.QuestsController?.Quests?.Length ?? 0;
        timeline.MissionsTotal = Center.MissionMapController?.Missions.Count ?? 0;
        timeline.MapFinished = null;
        Note(MomentKind.Note, $"entered {name}");
        Progressed();
    }

    /// <summary>A party that came from the last base waits at the gate; it is taken in while there are beds.</summary>
    private void TakeInArrivals()
    {
        if (
            Game.GameInstanceController?.RecruitRelocationController is not { } relocation
            || relocation.RelocatedRecruitsWaiting.CurrentValue == 0
            || Center.RecruitFellowship.FreeBedsCount.CurrentValue == 0
            || Sight.Find("TakeInRecruits") is not { } button
        )
            return;
        var waiting = relocation.RelocatedRecruitsWaiting.CurrentValue;
        player.Tap(button);
        player.Wait(1);
        Note(MomentKind.Recruits, $"took in the party: {waiting} waited at the gate");
        Progressed();
    }
}
