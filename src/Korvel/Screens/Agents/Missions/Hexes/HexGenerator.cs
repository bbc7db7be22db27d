/*
 * Hands out mission and empty hexes for a map and takes them all back at once. Each kind has a
 * list of every hex made and a list of the free ones; Take draws from the free list and clones a
 * new batch when it is empty. ResetHexes must run before another map is built, or the hexes of the
 * last one stay in use. The two location hexes are single objects outside the pool.
 */
namespace Korvel.Screens.Agents;

/// <summary>The map screen's pool of hexes: made in batches, switched off when free, never destroyed.</summary>
public sealed class HexGenerator : SceneComponent
{
    public const int BatchSize = 20;

    public required MissionHex _missionHexTemplate;
    public required EmptyHex _emptyHexTemplate;
    public required RectTransform _root;
    public required LocationHex _startLocationHex;
    public required LocationHex _finishLocationHex;

    private readonly List<MissionHex> _missionHexes = [];
    private readonly List<MissionHex> _unusedHexes = [];
    private readonly List<EmptyHex> _emptyHexes = [];
    private readonly List<EmptyHex> _unusedEmptyHexes = [];

    public LocationHex StartLocationHex => _startLocationHex;

    public LocationHex FinishLocationHex => _finishLocationHex;

    /// <summary>Every mission hex made so far; the count grows only by whole batches.</summary>
    public int MissionHexesMade => _missionHexes.Count;

    public MissionHex GetMissionHex() => Take(_missionHexTemplate, _missionHexes, _unusedHexes);

    public EmptyHex GetEmptyHex() => Take(_emptyHexTemplate, _emptyHexes, _unusedEmptyHexes);

    public void ResetHexes()
    {
        foreach (var hex in _missionHexes)
            hex.SceneObject.SetActive(false);
        foreach (var hex in _emptyHexes)
            hex.SceneObject.SetActive(false);
        // The free lists are emptied before being refilled, so a hex that was already free is not
        // listed twice. Hexes a HexMap still holds become free too, so that map must not be used
        // after this.
        _unusedHexes.Clear();
        _unusedHexes.AddRange(_missionHexes);
        _unusedEmptyHexes.Clear();
        _unusedEmptyHexes.AddRange(_emptyHexes);
    }

    private T Take<T>(T template, List<T> all, List<T> free)
        where T : MapHex
    {
        // With 25 missions on a new pool, the 1st and the 21st call each make 20 hexes, leaving 40
        // made and 15 free.
        if (free.Count == 0)
        {
            for (var i = 0; i < BatchSize; i++)
            {
                var hex = Cloner.Instantiate(template, _root.Transform);
                hex.SceneObject.SetActive(false);
                all.Add(hex);
                free.Add(hex);
            }
        }
        var taken = free[0];
        free.RemoveAt(0);
        return taken;
    }
}
