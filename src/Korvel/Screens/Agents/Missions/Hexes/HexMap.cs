/*
 * Lays out one base's missions and locations on a grid and answers which hex stands where and what
 * lies next to it. The constructor measures the bounds from the missions, fills a two-dimensional
 * array with their hexes, sets up the start and finish hexes, and finally surrounds everything
 * with empty hexes. Lookups go through GetMapHex, which checks the two locations before the array.
 * The hexes belong to the generator, so a map is valid only until the pool is reset.
 */
using Korvel.Combat.MissionMaps;

namespace Korvel.Screens.Agents;

/// <summary>
/// The grid of one base's map: a hex per mission, the two location hexes and a border of empty hexes around them, on
/// axial coordinates of flat-topped hexes.
/// </summary>
public sealed class HexMap
{
    /// <summary>
    /// The six steps to an adjacent hex in axial coordinates. (1, 1) and (-1, -1) are left out
    /// because those cells lie two steps away.
    /// </summary>
    private static readonly System.Collections.Immutable.ImmutableArray<Vector2Int> _neighbours =
    [
        new(-1, 0),
        new(1, 0),
        new(0, 1),
        new(0, -1),
        new(-1, 1),
        new(1, -1),
    ];

    /// <summary>
    /// Indexed by position minus (MinX, MinY), as positions may be negative; cells without a
    /// mission stay null.
    /// </summary>
    private readonly MissionHex?[,] _missionMap;
    private readonly List<MissionHex> _missionHexes = [];
    private readonly List<MapHex> _mapHexes = [];
    private readonly List<EmptyHex> _emptyHexes = [];
    private readonly LocationHex _startHex;
    private readonly LocationHex _finishHex;

    /// <summary>
    /// The bounds start inverted so that the first mission sets all four. They cover missions only,
    /// so a location hex may lie outside them.
    /// </summary>
    public int MinX { get; } = int.MaxValue;
    public int MaxX { get; } = int.MinValue;
    public int MinY { get; } = int.MaxValue;
    public int MaxY { get; } = int.MinValue;
    public int Width => MaxX - MinX + 1;
    public int Height => MaxY - MinY + 1;
    public bool HasFinish { get; }

    public IReadOnlyList<MissionHex> MissionHexes => _missionHexes;

    public IReadOnlyList<MapHex> MapHexes => _mapHexes;

    public HexMap(
        IReadOnlyList<Mission> missions,
        HexGenerator generator,
        LocationSettings start,
        LocationSettings? finish
    )
    {
        // Without a mission the bounds would keep their extreme starting values, and Width and
        // Height would mean nothing.
        if (missions.Count == 0)
            throw new ArgumentException("A mission map needs at least one mission.", nameof(missions));
        foreach (var mission in missions)
        {
            var position = mission.Status.Position;
            MinX = Math.Min(MinX, position.X);
            MaxX = Math.Max(MaxX, position.X);
            MinY = Math.Min(MinY, position.Y);
            MaxY = Math.Max(MaxY, position.Y);
        }
        _missionMap = new MissionHex?[Width, Height];
        foreach (var mission in missions)
        {
            var hex = generator.GetMissionHex();
            hex.Initialize(mission);
            hex.SceneObject.SetActive(true);
            // Position is read only after Initialize has given the hex its mission. With MinX -1
            // and MaxX 2 the width is 4, and a mission at x 2 goes to column 3.
            _missionMap[hex.Position.X - MinX, hex.Position.Y - MinY] = hex;
            _missionHexes.Add(hex);
        }
        _mapHexes.AddRange(_missionHexes);

        _startHex = generator.StartLocationHex;
        _startHex.Initialize(start, isCurrentCenter: true);
        _startHex.SceneObject.SetActive(true);
        _mapHexes.Add(_startHex);

        _finishHex = generator.FinishLocationHex;
        HasFinish = finish is not null;
        _finishHex.SceneObject.SetActive(HasFinish);
        if (finish is not null)
        {
            _finishHex.Initialize(finish, isCurrentCenter: false);
            _mapHexes.Add(_finishHex);
        }
        // The border comes last because it looks for free cells around every hex placed above,
        // locations included.
        CreateEmptyHexes(generator);
    }

    public MapHex? GetMapHex(Vector2Int position)
    {
        if (_startHex.Position == position)
            return _startHex;
        // The generator's finish hex exists even when this map has none, so its position counts
        // only with HasFinish.
        if (HasFinish && _finishHex.Position == position)
            return _finishHex;
        return GetMissionHex(position);
    }

    public MissionHex? GetMissionHex(Vector2Int position) => GetMissionHex(position.X, position.Y);

    public MissionHex? GetMissionHex(int x, int y)
    {
        x -= MinX;
        y -= MinY;
        // Positions outside the bounds give null like the gaps within them, so callers may ask for
        // any neighbour without checking first.
        return x < 0 || x >= Width || y < 0 || y >= Height ? null : _missionMap[x, y];
    }

    /// <summary>
    /// Returns up to six hexes, in the order of the offsets. Border hexes are not among them, since
    /// GetMapHex does not look those up.
    /// </summary>
    public List<MapHex> GetNeighbours(Vector2Int position)
    {
        var found = new List<MapHex>(_neighbours.Length);
        foreach (var offset in _neighbours)
        {
            if (GetMapHex(position + offset) is { } hex)
                found.Add(hex);
        }
        return found;
    }

    /// <summary>A neighbour is the start or a mission at its goal or paid.</summary>
    public bool HasFinishedNeighbours(Vector2Int position)
    {
        foreach (var offset in _neighbours)
        {
            var hex = GetMapHex(position + offset);
            // The start hex counts as finished, which opens the missions beside it from the
            // beginning.
            if (hex == _startHex || hex is MissionHex { Mission.IsFinished: true })
                return true;
        }
        return false;
    }

    /// <summary>Every free position next to a mission or location gets an empty hex, within two cells of the bounds.</summary>
    private void CreateEmptyHexes(HexGenerator generator)
    {
        // Two extra cells on each side leave room for a location one step outside the bounds and
        // for its own border. With MinX -1 and MaxX 2, x from -3 to 4 maps to i from 0 to 7.
        var marks = new bool[Width + 4, Height + 4];
        foreach (var hex in _mapHexes)
        {
            foreach (var offset in _neighbours)
            {
                var position = hex.Position + offset;
                var (i, j) = (position.X - MinX + 2, position.Y - MinY + 2);
                // Marking first gives a cell shared by several hexes just one empty hex. It also
                // keeps _mapHexes unchanged while it is enumerated; adding to it inside that loop
                // would throw.
                if (GetMapHex(position) is null && i >= 0 && i < Width + 4 && j >= 0 && j < Height + 4)
                    marks[i, j] = true;
            }
        }
        for (var i = 0; i < Width + 4; i++)
        {
            for (var j = 0; j < Height + 4; j++)
            {
                if (!marks[i, j])
                    continue;
                var empty = generator.GetEmptyHex();
                // Undoes the shift used for the marks: with MinX -1, i 0 becomes x -3 again.
                empty.SetPosition(MinX + i - 2, MinY + j - 2);
                _emptyHexes.Add(empty);
                _mapHexes.Add(empty);
            }
        }
    }
}
