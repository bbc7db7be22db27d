using Korvel.Agents.NewStats;

namespace Korvel.Agents.Stats;

/// <summary>Changes an agent's stats: permanently, or through modifiers that each owner replaces under its own ID.</summary>
public interface IAgentStatsEditor
{
    void AddDeltaToCurrentValue(StatWithCurrentValue statType, float delta);

    void AddPermanentChange(Stat statType, float value);

    bool RemoveStatModifier(Stat statType, string modifierID);

    void ReplaceStatModifier(Stat statType, ModifierType modifierType, float value, string modifierID);

    void ReplaceStatModifier(Stat statType, IReadOnlyStat statValue, string id);
}
