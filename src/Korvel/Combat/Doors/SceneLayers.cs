namespace Korvel.Combat.Doors;

/// <summary>
/// The physics layers of a base: people's bodies on their own, and doorways that only people set off, so a doorway
/// that overlaps a room's tap box or a wall does not stand open for it.
/// </summary>
public static class SceneLayers
{
    public const int People = 8;
    public const int Doorways = 9;

    private const int LayerCount = 32;

    /// <summary>Lets every pair of layers meet, except doorways with anything but people.</summary>
    public static void Apply()
    {
        var pairs = new List<(int, int)>(LayerCount * (LayerCount + 1) / 2);
        for (var first = 0; first < LayerCount; first++)
        {
            for (var second = first; second < LayerCount; second++)
            {
                var withDoorway = first == Doorways || second == Doorways;
                if (!withDoorway || first + second == People + Doorways)
                    pairs.Add((first, second));
            }
        }
        Physics.SetMeetingLayers(pairs.ToArray());
    }
}
