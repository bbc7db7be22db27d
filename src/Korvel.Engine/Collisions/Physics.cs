namespace Korvel.Engine.Collisions;

/// <summary>Rays against the enabled colliders, and which layers set off each other's triggers.</summary>
public static class Physics
{
    public const int AllLayers = ~0;
    private const int LayerCount = 32;

    private static TriggerScanner _scanner = new();
    private static int[] _ignoredLayers = new int[LayerCount];

    /// <summary>Finds the nearest collider on a layer of the mask (bit n = layer n), triggers included.</summary>
    public static bool Raycast(
        Ray ray,
        out RayHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers
    )
    {
        hit = default;
        var found = false;
        // A ray for one layer looks only at that layer's bodies, in the same order: a crowd does not slow a wall's ray.
        var bodies =
            layerMask != 0 && (layerMask & (layerMask - 1)) == 0
                ? _scanner.OnLayer(System.Numerics.BitOperations.TrailingZeroCount(layerMask))
                : _scanner.Bodies;
        foreach (var body in bodies)
        {
            if (!IsOn(body, layerMask) || !body.Collider.Raycast(ray, out var nearer, maxDistance))
                continue;
            (hit, maxDistance, found) = (nearer, nearer.Distance, true);
        }
        return found;
    }

    /// <summary>Replaces the contents of <paramref name="hits"/> with all that the ray hits, nearest first.</summary>
    public static void RaycastAll(
        Ray ray,
        List<RayHit> hits,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers
    )
    {
        hits.Clear();
        foreach (var body in _scanner.Bodies)
        {
            if (IsOn(body, layerMask) && body.Collider.Raycast(ray, out var hit, maxDistance))
                hits.Add(hit);
        }
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    /// <summary>How many pairs of bodies the last scan for triggers looked at, for a reader of the frame's cost.</summary>
    public static long PairsExaminedLastScan => _scanner.ExaminedLastScan;

    /// <summary>How many colliders the last scan for triggers measured: those on layers that meet none are not.</summary>
    public static int BodiesMeasuredLastScan => _scanner.MeasuredLastScan;

    internal static void TakeLayer(int layer) => _scanner.TakeLayer(layer);

    /// <summary>Whether colliders on these layers set off each other's triggers. At launch all layers do.</summary>
    public static bool LayersMeet(int first, int second) => (_ignoredLayers[first] & (1 << second)) == 0;

    /// <summary>The layers that meet this one, as bits: bit n for layer n.</summary>
    internal static int MeetingLayers(int layer) => ~_ignoredLayers[layer];

    /// <summary>Replaces the layer matrix: from now on only the listed pairs of layers meet.</summary>
    public static void SetMeetingLayers(params ReadOnlySpan<(int First, int Second)> pairs)
    {
        Array.Fill(_ignoredLayers, AllLayers);
        foreach (var (first, second) in pairs)
        {
            _ignoredLayers[first] &= ~(1 << second);
            _ignoredLayers[second] &= ~(1 << first);
        }
    }

    internal static TriggerBody Add(Collider collider) => _scanner.Add(collider);

    private static bool IsOn(TriggerBody body, int layerMask) =>
        body.IsPresent && (layerMask & (1 << body.Collider.SceneObject.Layer)) != 0;

    [OnLaunch]
    private static void Reset()
    {
        _scanner = new TriggerScanner();
        _ignoredLayers = new int[LayerCount];
        EngineLoop.Add(FramePhase.Triggers, _scanner.Scan);
    }
}
