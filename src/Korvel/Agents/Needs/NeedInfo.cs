using Korvel.Agents.Stats;

namespace Korvel.Agents.Needs;

/// <summary>One need as a row shows it: its change, its value and its maximum.</summary>
public struct NeedInfo(Stat stat, float delta)
{
    public Stat stat = stat;
    public float delta = delta;
    public float current;
    public float max;

    /// <summary>A value on a scale from 0 to 1, without a change.</summary>
    public static NeedInfo Current01(Stat stat, float current) => new(stat, 0) { current = current, max = 1 };
}
