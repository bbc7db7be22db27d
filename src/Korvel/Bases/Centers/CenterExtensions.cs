namespace Korvel.Bases.Centers;

/// <summary>How the bases follow one another.</summary>
public static class CenterExtensions
{
    /// <summary>Event centers come and go with their live event; only the zombie event is one.</summary>
    public static bool IsEvent(this CenterType type) => type == CenterType.ZombieEvent;

    public static bool IsRegular(this CenterType type) => type != CenterType.ZombieEvent;

    /// <summary>Center0 is 0.</summary>
    public static int OrdinalNumber(this CenterType type) => type - CenterType.Center0;

    /// <summary>The base before this one, but never one before Center1, which the relocation screen shows as "previous".</summary>
    public static CenterType GetPreviousOrFirstCenter(this CenterType type) =>
        type - 1 < CenterType.Center1 ? CenterType.Center1 : type - 1;

    public static CenterType GetLastRegularCenter()
    {
        var last = CenterType.None;
        foreach (var type in Enum.GetValues<CenterType>())
        {
            if (type.IsRegular() && type > last)
                last = type;
        }
        return last;
    }

    /// <summary>The last regular base stays itself.</summary>
    public static CenterType GetNextOrLastCenter(this CenterType type) =>
        type == GetLastRegularCenter() ? type : type + 1;

    public static int EventSkinIndex(this CenterType type) =>
        type switch
        {
            CenterType.ZombieEvent => 0,
            _ => throw new ArgumentException(type + " is not an event center", nameof(type)),
        };
}
