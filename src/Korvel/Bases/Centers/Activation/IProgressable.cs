namespace Korvel.Bases.Centers;

/// <summary>Something whose progress a screen shows as points out of a maximum.</summary>
public interface IProgressable
{
    ReadOnlyReactiveProperty<int> Points { get; }

    int MaxPoints { get; }
}
