namespace Korvel.Agents.NewStats;

/// <summary>A stat with a current value below its total, such as health.</summary>
public interface IReadOnlyStatWithCurrentValue : IReadOnlyStat
{
    float Current { get; }

    /// <summary>The current value as a fraction of the total; 0 while the total is not above 0.</summary>
    float Rate { get; }

    /// <summary>Each change of the current value made through a delta, the change itself (also 0).</summary>
    Observable<float> OnDeltaAddedToCurrent { get; }
}
