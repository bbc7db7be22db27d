namespace Korvel.Engine.Collisions;

/// <summary>
/// What a scan for triggers reads of one body, copied as it is measured: kept in an array in the order of the left
/// edges, so that the walks along the ground read memory in order instead of one scattered body after another.
/// </summary>
internal struct TriggerSlot
{
    public Vector3 Min;
    public Vector3 Max;
    public TriggerBody Body;
    public int Layer;

    /// <summary>The place in the order last told to the body, which it files itself under until the next scan.</summary>
    public int Order;

    public bool IsTrigger;

    /// <summary>On a layer that meets none this scan: left out of every comparison.</summary>
    public bool IsIdle;

    /// <summary>Too large to be filed on the grid this scan.</summary>
    public bool IsHuge;

    /// <summary>Compared with every body this scan: a huge trigger, or a body without finite bounds.</summary>
    public bool ComparesWithAll;

    /// <summary>Its body was found no longer present, and leaves the lists this scan.</summary>
    public bool IsGone;
}
