using Korvel.Quests.Model;

namespace Korvel.Quests.Conditions;

/// <summary>Another quest of the same center and the state it must have reached.</summary>
public record struct QuestStateConditionInfo(Quest Quest, QuestState RequiresState);
