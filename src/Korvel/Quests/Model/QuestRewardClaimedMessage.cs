using Korvel.Core.Messages;

namespace Korvel.Quests.Model;

/// <summary>The player took a quest's reward.</summary>
public sealed class QuestRewardClaimedMessage(Quest quest) : IMessage
{
    public Quest Quest { get; } = quest;

    public int Id { get; } = quest.Id;
}
