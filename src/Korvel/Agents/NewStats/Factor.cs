namespace Korvel.Agents.NewStats;

/// <summary>A modifier that scales a stat's temporary bonus, never its permanent part.</summary>
public readonly record struct Factor(float Value);
