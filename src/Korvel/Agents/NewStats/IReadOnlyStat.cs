namespace Korvel.Agents.NewStats;

/// <summary>A stat that can be read and followed, but not changed.</summary>
public interface IReadOnlyStat
{
    StatValue Value { get; }

    Observable<StatChange> OnChanged { get; }

    ReadOnlyReactiveProperty<float> TotalReactive { get; }

    ReadOnlyReactiveProperty<float> BaseReactive { get; }

    ReadOnlyReactiveProperty<float> BonusReactive { get; }
}
