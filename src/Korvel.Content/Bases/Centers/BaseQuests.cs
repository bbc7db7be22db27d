using Korvel.Agents.Model;
using Korvel.Agents.Stats;
using Korvel.Bases.Facilities;
using Korvel.Content.Bases.Modules;
using Korvel.Content.Quests;
using Korvel.Core.Entities;
using Korvel.Economy.Cards;
using Korvel.Quests.Conditions;
using Korvel.Quests.Model;
using Korvel.Quests.Rewards;
using Korvel.Quests.Trackers;

namespace Korvel.Content.Bases.Centers;

/// <summary>What every base's quest line is written with: its objectives, its rewards and the chain they open in.</summary>
internal static class BaseQuests
{
    internal static BuildModuleProgressTracker Room(string blueprint) =>
        new() { _moduleConfigID = StableHash.Of(blueprint) };

    internal static BuildFacilitiesProgressTracker Facility(FacilityType type, int tier, int amount = 1) =>
        new()
        {
            _facilityType = type,
            _requiredTier = tier,
            _amount = amount,
        };

    internal static AgentObserveProgressTracker Watch(AgentType type, int amount) =>
        new() { agentType = type, _amount = amount };

    internal static HireStaffProgressTracker Hire(AgentType type, int amount) =>
        new() { _requiredType = type, _amount = amount };

    internal static InteractWithFacilityProgressTracker Drill(FacilityType station, int amount) =>
        new() { _facilityType = station, _amount = amount };

    internal static RecruitsRankProgressTracker Rank(int rank, int amount) =>
        new() { _requiredRank = rank, _amount = amount };

    internal static RecruitsStatsProgressTracker Stats(Stat stat, int value, int amount) =>
        new()
        {
            _stat = stat,
            _requiredStatValue = value,
            _amount = amount,
        };

    internal static FinishMissionsProgressTracker Missions(int amount) => new() { _amount = amount };

    internal static WinInCombatsProgressTracker Wins(int amount) => new() { _amount = amount };

    internal static DestroyDronesProgressTracker Drones(int amount) => new() { _amount = amount };

    internal static EarnMoneyProgressTracker Earn(int amount) => new() { _amount = amount };

    internal static GiveMoneyReward Cash(int amount) => new() { _amount = amount };

    internal static GiveGoldReward Gold(int amount) => new() { _amount = amount };

    internal static GiveCardReward Card(CardRarity rarity) => new() { _rarity = rarity };

    /// <summary>The quest opens as before, and only once a recruit lives in the base, as one about the recruits must.</summary>
    internal static Quest OnceARecruitLivesThere(Quest quest)
    {
        IParsableQuest authored = quest;
        if (authored.Trigger is AnotherQuestStateActivationCondition after)
            authored.Trigger = new RecruitAtHomeActivationCondition { _after = after };
        return quest;
    }

    /// <summary>The quests in the order they are written, which is also the order the quest screens list them in.</summary>
    internal sealed class Chain
    {
        private readonly List<Quest> _quests = [];

        public Quest[] Quests => [.. _quests];

        public Quest First(string name, int icon, QuestProgressTracker objective, QuestReward reward) =>
            Add(name, icon, objective, reward, []);

        /// <summary>A quest that opens once every quest it comes after is paid; with none, it is open from the start.</summary>
        public Quest Add(string name, int icon, QuestProgressTracker objective, QuestReward reward, Quest[] after)
        {
            var quest = new Quest
            {
                Name = name,
                sortedNumber = _quests.Count + 1,
                iconID = icon,
            };
            IParsableQuest authored = quest;
            authored.Condition = objective;
            authored.Reward = reward;
            if (after.Length > 0)
                authored.Trigger = new AnotherQuestStateActivationCondition
                {
                    _questStateInfos = [.. after.Select(q => new QuestStateConditionInfo(q, QuestState.RewardTaken))],
                };
            _quests.Add(quest);
            return quest;
        }
    }

    /// <summary>
    /// A quest written as a row of its base's table: the line it extends, its name after the base's prefix, what it
    /// asks and pays, and the quest of another line (by that name) it also waits for.
    /// </summary>
    internal sealed record Step(
        Line Line,
        string Name,
        int Icon,
        QuestProgressTracker Objective,
        QuestReward Reward,
        string? After = null
    );

    /// <summary>Adds the rows in order, each named "prefix_name"; gives the quests by their names without the prefix.</summary>
    internal static Dictionary<string, Quest> Add(string prefix, IEnumerable<Step> steps)
    {
        var quests = new Dictionary<string, Quest>();
        foreach (var step in steps)
            quests.Add(
                step.Name,
                step.Line.Then(
                    prefix + "_" + step.Name,
                    step.Icon,
                    step.Objective,
                    step.Reward,
                    step.After is null ? [] : [quests[step.After]]
                )
            );
        return quests;
    }

    /// <summary>Quests that follow one another: each opens when the one before it is paid.</summary>
    internal sealed class Line(Chain chain, Quest start)
    {
        public Quest Last { get; private set; } = start;

        /// <summary>The next quest of the line; it may also wait for quests of other lines.</summary>
        public Quest Then(
            string name,
            int icon,
            QuestProgressTracker objective,
            QuestReward reward,
            params Quest[] alsoAfter
        ) => Last = chain.Add(name, icon, objective, reward, [Last, .. alsoAfter]);
    }
}
