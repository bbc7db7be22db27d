namespace Korvel.Engine.Navigation;

/// <summary>The regions of some areas, grouped by which can be walked to from which.</summary>
internal sealed class Islands
{
    // Ground smaller than this (36 square units) is a gap between obstacles, not a place to be.
    private const int PocketCells = 144;

    private readonly List<Region>?[] _islandOf;

    public Islands(List<Region> regions, int areaMask)
    {
        _islandOf = new List<Region>?[regions.Count];
        foreach (var region in regions)
        {
            if (!region.IsIn(areaMask) || _islandOf[region.Index] is not null)
                continue;
            var island = Flood(region, areaMask);
            if (island.Sum(member => member.CellCount) >= PocketCells)
                Roomy.AddRange(island);
        }
    }

    /// <summary>The regions of all islands but the tiny ones.</summary>
    public List<Region> Roomy { get; } = [];

    /// <summary>All that can be reached from a region; one and the same list for each of its members.</summary>
    public List<Region> Around(Region region) => _islandOf[region.Index] ?? [];

    private List<Region> Flood(Region first, int areaMask)
    {
        var island = _islandOf[first.Index] = [first];
        for (var i = 0; i < island.Count; i++)
        {
            foreach (var portal in island[i].Portals)
            {
                if (!portal.To.IsIn(areaMask) || _islandOf[portal.To.Index] is not null)
                    continue;
                _islandOf[portal.To.Index] = island;
                island.Add(portal.To);
            }
        }
        return island;
    }
}
