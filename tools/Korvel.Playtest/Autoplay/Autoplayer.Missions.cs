using Korvel.Agents.Schedules;
using Korvel.Agents.Stats;
using Korvel.Bases.Facilities;
using Korvel.Combat.MissionMaps;
using Korvel.Engine.Pointers;
using Korvel.Playtest.Driving;
using Korvel.Quests.Model;
using Korvel.Quests.Trackers;
using Korvel.Recruits.Model;
using Korvel.Screens.Agents;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using TransportStatus = Korvel.Bases.Modules.TransportStatus;

namespace Korvel.Playtest.Autoplay;

/// <summary>
/// Missions as a player runs them, on the mission map: the mission's hex tapped, "Send a party", a vehicle and the
/// recruits picked on the party screen, "Send", and "Take reward" on the hex's panel once the mission is finished.
/// </summary>
public sealed partial class Autoplayer
{
    /// <summary>A free vehicle takes the recruits strongest in the stat of the open mission nearest its goal.</summary>
    private void SendParties()
    {
        if (
            Attacked
            || Center.HangarController is not { IsBuilt: true } hangar
            || Center.MissionMapController is not { } map
        )
            return;
        var vehicles = hangar.BuiltTransport.ToList();
        for (var number = 1; number <= vehicles.Count; number++)
        {
            var transport = vehicles[number - 1];
            if (transport.TransportStatus.Value is not (TransportStatus.Empty or TransportStatus.ReadyForMission))
                continue;
            var mission = OpenMissions(map)
                .OrderBy(m => m.Settings.MissionGoal.Goal - m.Status.Progress.Value)
                .FirstOrDefault();
            if (mission is null)
                return;
            var going = Eligible().Except(KeptForTheNextBase(map, hangar)).ToList();
            var eligible = going.Count;
            // Those drilling for what the quests ask stay, unless in the first base nobody else could go.
            var drilling = KeptToDrill();
            if (going.Except(drilling).Any() || !IsFirstBase)
                going = [.. going.Except(drilling)];
            going = [.. going.Except(KeptForDrillQuests())];
            var kept = eligible - going.Count;
            var party = going
                .OrderByDescending(recruit => recruit.GetStat(mission.Stat))
                .Take(transport.GetSeatsNumber())
                .ToList();
            if (party.Count == 0)
                return;
            var points = (int)party.Sum(recruit => recruit.GetStat(mission.Stat));
            // Recruits who go do not come back, so a party leaves when it finishes the mission, or when the
            // barracks are full and the next arrivals need the beds.
            var remaining = mission.Settings.MissionGoal.Goal - mission.Status.Progress.Value;
            if (points < remaining && (Center.RecruitFellowship.FreeBedsCount.CurrentValue > 0 || Training()))
                return;
            if (UiManager.Instance?.ActiveElements.Any(IsOverTheBase) == true)
                return;
            try
            {
                SendByMap(mission, transport, number, party);
            }
            catch (PlaytestFailure failure)
            {
                Note(MomentKind.Note, $"a party waits: {failure.Message}");
                if (!Interrupted())
                    timeline.Here?.OutOfReach.Add(
                        $"a party for mission {mission.Settings.Position}: {failure.Message}"
                    );
                CloseSummaries();
                return;
            }
            if (timeline.Here is { } here)
                here.FirstMission ??= Played;
            Note(
                MomentKind.Sent,
                $"{party.Count} to mission {mission.Settings.Position}: {mission.Status.Progress.Value:F0}/{mission.Settings.MissionGoal.Goal} {mission.Stat}{(kept > 0 ? $", {kept} kept home for the quests" : "")}"
            );
            Progressed();
            TakeMissionRewards();
            CloseSummaries();
        }
    }

    /// <summary>
    /// The recruits who stay at home to drill for the quests, as a recruit rises only at home: while a quest of a rank or
    /// a stat is open or waits for its reward to be claimed, for each open one those nearest what it asks, as many as it
    /// still needs (those who have it already are counted). From the second base on, where missions take only ranked
    /// recruits and the quests ask for high ranks, also for each later quest of a rank the best recruits, as many as it
    /// asks, since it counts those who already hold the rank when it opens. Someone kept for one quest counts for the
    /// others that he serves too.
    /// </summary>
    private static List<RecruitController> KeptToDrill()
    {
        var quests = (Center.QuestsController?.Quests ?? [])
            .Where(quest => quest.Objective is RecruitsRankProgressTracker or RecruitsStatsProgressTracker)
            .ToList();
        // Until the first such quest opens, and between one quest's claim and the next one's opening, the best
        // recruits are what the missions need.
        if (!quests.Any(quest => quest.State.CurrentValue is QuestState.InProgress or QuestState.RewardAvailable))
            return [];
        var settled = Settled()
            .OrderByDescending(recruit => recruit.CurrentRank.Value)
            .ThenByDescending(recruit => recruit.CurrentRankStatSum.Value)
            .ToList();
        var kept = new List<RecruitController>();
        foreach (var quest in quests)
        {
            var state = quest.State.CurrentValue;
            var remaining = (int)(quest.Objective.RequiredAmount - quest.Progress.CurrentValue.Current);
            var (serves, needed) = (quest.Objective, state) switch
            {
                (RecruitsRankProgressTracker ranks, QuestState.InProgress) => (
                    (Func<RecruitController, bool>)(recruit => recruit.CurrentRank.Value < ranks._requiredRank),
                    remaining
                ),
                (RecruitsRankProgressTracker ranks, QuestState.Inactive) when !IsFirstBase => (
                    _ => true,
                    ranks._amount
                ),
                // A recruit at the base's top rank drills no more, so his stat stays where it is. One who reaches the
                // stat only with the weapon he took up for a fight has not drilled his way there.
                (RecruitsStatsProgressTracker stats, QuestState.InProgress) => (
                    recruit => OwnStat(recruit, stats._stat) < stats._requiredStatValue && !recruit.IsMaxRank,
                    remaining
                ),
                _ => ((Func<RecruitController, bool>)(_ => false), 0),
            };
            var more = needed - kept.Count(serves);
            var nearest = quest.Objective is RecruitsStatsProgressTracker stat
                ? settled.OrderByDescending(recruit => OwnStat(recruit, stat._stat)).ToList()
                : settled;
            if (more > 0)
                kept.AddRange(nearest.Where(recruit => serves(recruit) && !kept.Contains(recruit)).Take(more));
        }
        return kept;
    }

    /// <summary>A recruit's stat as his drills made it, without what a weapon or another bonus adds for a while.</summary>
    private static float OwnStat(RecruitController recruit, Stat stat) =>
        recruit.StatsController?.GetStat(stat).Value.Base ?? recruit.GetStat(stat);

    private static bool IsFirstBase => Center.CenterType == Campaign[0];

    /// <summary>
    /// While a quest counts the uses of a drill station that is switched on, settled recruits stay at home for it, in
    /// every base: a recruit drills only at home and only in the morning's drill time, and most of those who settle
    /// later in the day would be gone on a mission before it comes. Each of them drills at about half of the stations
    /// in a drill time, so as many stay as the quest still needs and never fewer than <see cref="DrillQuestKept"/>.
    /// Those of least use to the missions stay, the lowest ranked and weakest first. Nobody stays before the base's
    /// first attack, while its opening lessons lead the first parties out, nor while the base has no sergeant to run a
    /// drill.
    /// </summary>
    private List<RecruitController> KeptForDrillQuests()
    {
        var kept = new List<RecruitController>();
        if (timeline.Here?.FirstAttack is null || Center.StaffController.SergeantsGuild is not { TotalStaffCount: > 0 })
            return kept;
        List<TrainingFacility>? stations = null;
        foreach (var quest in ActiveQuests())
        {
            if (quest.Objective is not InteractWithFacilityProgressTracker drill)
                continue;
            stations ??= CenterTrainingFacilities.All();
            if (!stations.Exists(station => station.FacilityType == drill._facilityType && station.IsActivated))
                continue;
            var needed = Math.Max(DrillQuestKept, (int)(drill.RequiredAmount - quest.Progress.CurrentValue.Current));
            kept.AddRange(
                Settled()
                    .Where(recruit => !kept.Contains(recruit))
                    .OrderBy(recruit => recruit.CurrentRank.Value)
                    .ThenBy(recruit => recruit.CurrentRankStatSum.Value)
                    .Take(Math.Max(0, needed - kept.Count))
            );
        }
        return kept;
    }

    /// <summary>The fewest recruits who stay at home for a quest of drills, however few uses it still needs.</summary>
    private const int DrillQuestKept = 3;

    /// <summary>The settled recruits whom the party screen lets go: none below the base's starting rank for missions.</summary>
    private static List<RecruitController> Eligible() =>
        [.. Settled().Where(recruit => recruit.CurrentRank.Value >= Center.RankSettings.StartingRankForMissions)];

    /// <summary>The mission's hex, "Send a party", the vehicle's card, each recruit's tile, and "Send".</summary>
    private void SendByMap(Mission mission, TransportFacility transport, int number, List<RecruitController> party)
    {
        OpenMissionMap();
        TapHex(mission.Settings.Position);
        TapMissionButton("Send a party");
        static PartySelectionScreen? Shown() =>
            Stage.FindAll<PartySelectionScreen>().FirstOrDefault(shown => shown.SceneObject.ActiveInHierarchy);
        // The party screen loads its vehicles and recruits before it shows, which may take a moment longer.
        for (var waited = 0; waited < 6 && Shown() is null; waited++)
            player.Wait(0.5);
        var screen = Shown()
            ?? throw new PlaytestFailure(
                $"\"Send a party\" opened no party screen: {string.Join(" | ", player.Texts)}"
            );
        player.Tap(player.Locate($"Transport{number}"));
        player.Wait(0.3);
        if (screen._transportSelectionPanel.SelectedTransport.CurrentValue?.TransportFacility != transport)
            throw new PlaytestFailure($"A tap on vehicle {number}'s card did not pick it.");
        var picked = screen._recruitsSelectionPanel.SelectedRecruits;
        foreach (var recruit in party)
        {
            TapRecruitTile(screen, recruit);
            if (!picked.Contains(recruit))
                throw new PlaytestFailure($"A tap on {recruit.Passport!.GetFullName()}'s tile did not pick him.");
        }
        Snap?.Invoke("mission-party");
        player.Tap(player.Locate("Send"));
        player.Wait(0.5);
        if (transport.TransportStatus.Value is not TransportStatus.AwayInMission)
            throw new PlaytestFailure($"\"Send\" left vehicle {number} {transport.TransportStatus.Value}.");
    }

    /// <summary>A recruit's tile on the party screen, tapped once the list is dragged to show it.</summary>
    private void TapRecruitTile(PartySelectionScreen screen, RecruitController recruit)
    {
        var name = recruit.Passport!.GetFullName();
        var tile = screen._recruitsSelectionPanel._recruitPanelsCreator.Panels.FirstOrDefault(panel =>
            panel.RecruitController == recruit && panel.SceneObject.ActiveSelf
        ) ?? throw new PlaytestFailure($"{name} has no tile on the party screen.");
        TapControl(tile.SceneObject, $"{name}'s tile");
        player.Wait(0.2);
    }

    /// <summary>Every finished mission's reward, by "Take reward" on its hex's panel.</summary>
    private void TakeMissionRewards()
    {
        if (Attacked || Center.MissionMapController is not { } map)
            return;
        var due = map.Missions.Where(mission => mission.IsFinished && !mission.IsRewardTaken).ToList();
        if (due.Count == 0)
            return;
        var others = UiManager.Instance?.ActiveElements.Any(element =>
            IsOverTheBase(element) && element.UiElementType is not UiElementType.MissionMap
        );
        if (others == true || Game.Tutorial?.IsAnyScenarioActive() == true)
            return;
        try
        {
            OpenMissionMap();
            foreach (var mission in due)
            {
                TapHex(mission.Settings.Position);
                Snap?.Invoke("mission-reward");
                TapMissionButton("Take reward");
                if (!mission.IsRewardTaken)
                    throw new PlaytestFailure($"\"Take reward\" on mission {mission.Settings.Position} paid nothing.");
                Note(MomentKind.Note, $"took the reward of mission {mission.Settings.Position}");
                Progressed();
                WatchOpening();
            }
        }
        catch (PlaytestFailure failure)
        {
            Note(MomentKind.Note, $"a mission's reward waits: {failure.Message}");
            if (!Interrupted() && _rewardsOutOfReach.Add("missions"))
                timeline.Here?.OutOfReach.Add($"a mission's reward: {failure.Message}");
        }
        CloseSummaries();
    }

    /// <summary>The HUD's "Missions" opens the map, unless it is open.</summary>
    private void OpenMissionMap()
    {
        if (UiManager.Instance?.IsShowing(UiElementType.MissionMap) == true)
            return;
        player.Tap(player.Locate("Missions"));
        for (var waited = 0; waited < 10 && UiManager.Instance?.IsShowing(UiElementType.MissionMap) != true; waited++)
            player.Wait(0.5);
        if (UiManager.Instance?.IsShowing(UiElementType.MissionMap) != true)
            throw new PlaytestFailure("\"Missions\" opened no map.");
        // The map glides to the hex chosen last.
        player.Wait(1);
    }

    /// <summary>A hex of the map, tapped once it is dragged into the map's view.</summary>
    private void TapHex(Vector2Int position, bool again = false)
    {
        var name = position.ToString();
        var map = Stage.FindAll<MissionMap>().FirstOrDefault(shown => shown.SceneObject.ActiveInHierarchy)
            ?? throw new PlaytestFailure("The mission map is not showing.");
        for (var drag = 0; drag <= MostDrags; drag++)
        {
            if (Sight.Find(name) is { } point && PointerSystem.HitTest(point) is { } hit && IsPartOf(hit, HexOf(map)))
            {
                player.Tap(point);
                player.Wait(0.5);
                // A map that was going away or coming back as the party screen closed chooses nothing: it is opened
                // again once it has settled, and the hex tapped again.
                if (map.SelectedHex is null && !again)
                {
                    player.Wait(1);
                    OpenMissionMap();
                    TapHex(position, again: true);
                    return;
                }
                if (map.SelectedHex?.Position != position)
                    throw new PlaytestFailure(
                        $"A tap on the hex {name} chose {map.SelectedHex?.Position.ToString() ?? "none"}."
                    );
                return;
            }
            // The map under the finger moves with it: a drag from the view's middle toward where the hex lies
            // brings the hex toward the middle.
            var view = map._scrollRect.ViewRect.ScreenRect;
            var at = UiQuery.ScreenCenter(HexOf(map));
            var most = view.Size / 3;
            var step = view.Center - at;
            step = new Vector2(Math.Clamp(step.X, -most.X, most.X), Math.Clamp(step.Y, -most.Y, most.Y));
            player.Drag(view.Center, view.Center + step, seconds: 0.8);
            player.Wait(0.5);
        }
        throw new PlaytestFailure($"The hex {name} could not be dragged into the map's view.");

        SceneObject HexOf(MissionMap shown) =>
            shown.GetMapHex(position.X, position.Y)?.SceneObject
            ?? throw new PlaytestFailure($"The map has no hex {name}.");
    }

    /// <summary>The chosen hex's panel button, which reads "Send a party" or "Take reward".</summary>
    private void TapMissionButton(string caption)
    {
        var button = player.Buttons.FirstOrDefault(seen => seen.Name == "MissionButton");
        if (button is null || !button.Text.Contains(caption, StringComparison.Ordinal) || !button.IsEnabled)
            throw new PlaytestFailure(
                $"The hex's panel shows no \"{caption}\" ({button?.Text ?? "no button"}): {string.Join(" | ", player.Texts)}"
            );
        player.Tap(button.Point);
        player.Wait(0.5);
    }
}
