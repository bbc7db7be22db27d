namespace Korvel.Combat.Doors;

/// <summary>
/// The physics layers of a base. Doorways are set off by people alone, so one that overlaps a room's tap box does not
/// stand open for it; barricades only by what rams them, so bullets and passers-by leave them standing.
/// </summary>
public static class SceneLayers
{
    public const int People = 8;
    public const int Doorways = 9;
    public const int Rams = 10;
    public const int Barricades = 11;

    /// <summary>Tap boxes of bodies that should meet nothing: only the pointer's ray looks for them.</summary>
    public const int Taps = 12;

    /// <summary>The guns' flying shots.</summary>
    public const int Shots = 13;

    /// <summary>The faces of a range's plates.</summary>
    public const int Plates = 14;

    private const int LayerCount = 32;

    /// <summary>Lets every pair of layers meet, except the keyed layers with anything but their partner.</summary>
    public static void Apply()
    {
        var pairs = new List<(int, int)>(LayerCount * (LayerCount + 1) / 2);
        for (var first = 0; first < LayerCount; first++)
        {
            for (var second = first; second < LayerCount; second++)
            {
                if (Meet(first, second))
                    pairs.Add((first, second));
            }
        }
        Physics.SetMeetingLayers(pairs.ToArray());
    }

    private static bool Meet(int first, int second) =>
        first != Taps
        && second != Taps
        && (Partner(first) is not { } a || a == second)
        && (Partner(second) is not { } b || b == first);

    // People meet everything; only the layers keyed to a partner are picky.
    private static int? Partner(int layer) =>
        layer switch
        {
            Doorways => People,
            Rams => Barricades,
            Barricades => Rams,
            Shots => Plates,
            Plates => Shots,
            _ => null,
        };
}
