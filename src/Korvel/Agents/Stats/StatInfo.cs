namespace Korvel.Agents.Stats;

/// <summary>A stat row: the value, and the change an upgrade or a drill would bring when there is one.</summary>
public readonly record struct StatInfo(Stat stat, float current, bool hasDelta, float delta)
{
    public static StatInfo WithDelta(Stat stat, float current, float delta) => new(stat, current, true, delta);

    public static StatInfo NoDelta(Stat stat, float current) => new(stat, current, false, 0);
}
