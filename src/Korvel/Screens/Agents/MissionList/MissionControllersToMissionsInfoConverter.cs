/*
 * Converts mission controllers into the plain records that the mission widgets draw. The list
 * overload gathers missions by GroupID and hands each to the single-mission overload, which
 * translates progress, reward and status. SubstanceOf and StatOf translate between a stat and the
 * goal kind shown on screen, and must stay each other's inverse. A reward, status or stat without
 * a case throws, which stops the conversion of the whole list.
 */
using Korvel.Agents.Stats;
using Korvel.Combat.Missions;
using Korvel.Economy.Cards;
using Korvel.Screens.Hud;

namespace Korvel.Screens.Agents.MissionList;

/// <summary>Turns a base's mission list into its groups as the missions screen shows them, in the list's order.</summary>
public sealed class MissionControllersToMissionsInfoConverter
{
    private readonly List<MissionGroupInfo> _groups = [];

    /// <summary>The same list object on every call, filled anew.</summary>
    public IReadOnlyList<MissionGroupInfo> Convert(IReadOnlyList<MissionController> missions)
    {
        _groups.Clear();
        // Keeps group ids in the order first met, since a Dictionary does not promise an
        // enumeration order. Missions of groups A, B, A give group A with indexes 0 and 2, then
        // group B with index 1.
        var order = new List<string>();
        var byGroup = new Dictionary<string, List<(MissionController Mission, int Index)>>();
        for (var i = 0; i < missions.Count; i++)
        {
            var id = missions[i].GroupID;
            if (!byGroup.TryGetValue(id, out var members))
            {
                byGroup[id] = members = [];
                order.Add(id);
            }
            // The index is the place in the whole list, not in the group; it becomes the ID of the
            // MissionInfo and so stays distinct across groups.
            members.Add((missions[i], i));
        }
        foreach (var id in order)
        {
            var members = byGroup[id];
            // The first mission speaks for its group's name and picture. There always is one,
            // because a group's entry is created only when a mission is about to be added.
            var first = members[0].Mission;
            _groups.Add(
                new MissionGroupInfo(
                    first.Settings.missionGroup?.GroupName ?? "",
                    first.Image,
                    [.. members.Select(member => Convert(member.Mission, member.Index))]
                )
            );
        }
        return _groups;
    }

    public static MissionInfo Convert(MissionController mission, int index)
    {
        var progress = mission.Progress;
        var reward = mission.RewardType;
        var sprite = reward switch
        {
            MissionRewardType.Cash => UiHelper.StatIcon(Stat.Cash),
            MissionRewardType.Gold => UiHelper.StatIcon(Stat.Gold),
            MissionRewardType.Card or MissionRewardType.EventCard => UiHelper.CardIcon(),
            _ => throw new ArgumentOutOfRangeException(nameof(mission), reward, "No such mission reward."),
        };
        // Matched by name, so the two enums need not share their numbers here.
        var status = mission.CurrentCompletionStatus switch
        {
            MissionCompletionStatus.Locked => CompletionStatus.Locked,
            MissionCompletionStatus.Finished => CompletionStatus.Finished,
            MissionCompletionStatus.Available => CompletionStatus.Available,
            MissionCompletionStatus.RewardAvailable => CompletionStatus.RewardAvailable,
            var other => throw new ArgumentOutOfRangeException(nameof(mission), other, "No such mission status."),
        };
        // The int casts cut off fractions, so a progress of 7.9 shows as 7. An event card is given
        // as Legendary whatever the mission's CardRewardRarity says.
        return new MissionInfo(
            index,
            mission.Title,
            mission.Description,
            status,
            new GoalInfo(SubstanceOf(progress.stat), (int)progress.required, (int)progress.value),
            new RewardInfo(
                sprite,
                (int)mission.GetRewardAmount(),
                (int)mission.Income,
                reward,
                reward == MissionRewardType.EventCard ? CardRarity.Legendary : mission.CardRewardRarity
            ),
            mission.ProgressBonusPercent
        );
    }

    /// <summary>
    /// Covers just four stats; a new kind of goal needs a case here, one in StatOf and a
    /// GoalSubstance member.
    /// </summary>
    public static GoalSubstance SubstanceOf(Stat stat) =>
        stat switch
        {
            Stat.MaxHp => GoalSubstance.Health,
            Stat.Perception => GoalSubstance.Perception,
            Stat.Speed => GoalSubstance.Speed,
            Stat.Power => GoalSubstance.Power,
            _ => throw new NotImplementedException($"No mission goal is counted in {stat}."),
        };

    /// <summary>
    /// The way back from SubstanceOf, used where a widget has only the goal kind but needs the
    /// stat, as for its icon.
    /// </summary>
    public static Stat StatOf(GoalSubstance substance) =>
        substance switch
        {
            GoalSubstance.Health => Stat.MaxHp,
            GoalSubstance.Perception => Stat.Perception,
            GoalSubstance.Speed => Stat.Speed,
            GoalSubstance.Power => Stat.Power,
            _ => throw new NotImplementedException($"No stat counts a goal of {substance}."),
        };
}
