namespace Korvel.Offline.Boosters;

/// <summary>How many boosters of one kind the player owns.</summary>
public sealed class TimeBoosterData(TimeBoosterConfig.TimeBoosterType type, int count = 0)
{
    public TimeBoosterConfig.TimeBoosterType Type { get; } = type;
    public int Count { get; private set; } = count;

    public void Add(int count) => Count += count;

    public void Use()
    {
        if (Count > 0)
            Count--;
    }
}
