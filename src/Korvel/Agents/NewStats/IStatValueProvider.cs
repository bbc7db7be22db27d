namespace Korvel.Agents.NewStats;

/// <summary>Where a stat takes its value from.</summary>
public interface IStatValueProvider : IDisposable
{
    ReadOnlyReactiveProperty<StatValue> Value { get; }
}
