namespace Korvel.Agents.NewStats;

/// <summary>A modifier that adds its value to a stat's bonus.</summary>
public readonly record struct Term(float Value);
