using Korvel.Quests.Conditions;
using Korvel.Quests.Rewards;
using Korvel.Quests.Trackers;

namespace Korvel.Quests.Model;

/// <summary>A quest as the authoring table reads and writes it.</summary>
public interface IParsableQuest
{
    string Name { get; }

    int IconID { get; set; }

    int SortedNumber { get; set; }

    QuestActivationCondition Trigger { get; set; }

    QuestProgressTracker Condition { get; set; }

    QuestReward Reward { get; set; }
}
