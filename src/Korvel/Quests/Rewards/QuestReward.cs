using Korvel.Quests.Model;

namespace Korvel.Quests.Rewards;

/// <summary>What claiming a quest grants, with the picture and text its panel shows.</summary>
public abstract class QuestReward : QuestElement
{
    public abstract Sprite? Icon { get; }

    public abstract string Description { get; }

    public abstract void TakeReward();
}
