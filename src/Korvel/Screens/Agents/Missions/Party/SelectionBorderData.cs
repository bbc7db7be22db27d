using Korvel.Agents.Stats;

namespace Korvel.Screens.Agents;

/// <summary>What a picked recruit brings to the mission: the stat and its value.</summary>
public readonly record struct SelectionBorderData(Stat Stat, int Value);
