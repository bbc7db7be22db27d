/*
 * Builds HexMap grids from three missions and a start, and checks which missions open, where the
 * empty border hexes lie and how the pool is reused. The constructor prepares a HexGenerator with
 * templates and location hexes, and each test passes it to new HexMap objects. A pool that has
 * served one map must be reset before the next map is built from it.
 */
using Korvel.Agents.Stats;
using Korvel.Combat.MissionMaps;
using Korvel.Screens.Agents;
using Korvel.Testing;

namespace Korvel.Tests.Screens.Agents;

/// <summary>Missions at (0, 0), (1, 0) and (0, 1) with the start at (-1, 0), as the mission map lays them out.</summary>
public class HexMapTests : EngineTest
{
    private readonly HexGenerator _pool;
    private readonly MissionMapController _controller = new();
    private readonly Mission[] _missions;

    public HexMapTests()
    {
        var root = new SceneObject("Map").Spawn();
        var content = root.AddChild(new SceneObject("Hexes")).Add(new RectTransform());
        // The start and finish hexes are single scene objects handed to the generator directly,
        // unlike the mission and empty hexes, which it gets as templates.
        LocationHex Location(string name) => root.AddChild(new SceneObject(name)).Add(new LocationHex());
        _pool = root.Add(
            new HexGenerator
            {
                _missionHexTemplate = new SceneObject("MissionHex").Add(new MissionHex()),
                _emptyHexTemplate = new SceneObject("EmptyHex").Add(new EmptyHex()),
                _root = content,
                _startLocationHex = Location("Start"),
                _finishLocationHex = Location("Finish"),
            }
        );
        _missions = [Mission(0, 0), Mission(1, 0), Mission(0, 1)];
    }

    private static readonly LocationSettings Start = new() { Position = new(-1, 0) };

    [Fact]
    public void A_mission_opens_once_it_touches_the_start_or_a_finished_mission()
    {
        var map = new HexMap(_missions, _pool, Start, null);
        // Only (0, 0) touches the start at (-1, 0). The cells (1, 0) and (0, 1) touch (0, 0),
        // which has no progress yet.
        Assert.Equal([true, false, false], Opened(map));

        // 300 is the goal given to each mission, so this finishes the first one. The same map then
        // reports its two neighbours as open without being rebuilt.
        _missions[0].Status.Progress.Value = 300;

        Assert.Equal([true, true, true], Opened(map));
    }

    [Fact]
    public void The_border_fills_every_free_neighbour_within_two_cells_of_the_missions_and_nothing_else()
    {
        var map = new HexMap(_missions, _pool, Start, null);
        // Taken cells are the missions plus the start, so the border is expected to run round the
        // start as well.
        var taken = map.MapHexes.Where(hex => hex is not EmptyHex).Select(hex => hex.Position).ToHashSet();
        var empties = map.MapHexes.OfType<EmptyHex>().Select(hex => hex.Position).ToList();

        // Duplicates are checked on the list first, because the set comparison at the end would
        // hide them.
        Assert.Equal(empties.Count, empties.Distinct().Count());
        Assert.DoesNotContain(empties, taken.Contains);
        // These are the six neighbours of a cell in slanted hex coordinates: (1, -1) and (-1, 1)
        // touch, while (1, 1) and (-1, -1) do not.
        Vector2Int[] offsets = [new(-1, 0), new(1, 0), new(0, 1), new(0, -1), new(-1, 1), new(1, -1)];
        // The missions span 0 to 1 on both axes, so two cells of margin give the range -2 to 3.
        var expected = taken
            .SelectMany(position => offsets.Select(offset => position + offset))
            .Where(position => !taken.Contains(position))
            .Where(position => position.X is >= -2 and <= 3 && position.Y is >= -2 and <= 3)
            .ToHashSet();
        Assert.Equal(expected, empties.ToHashSet());
        // Without a finish its hex stays off and is found nowhere.
        Assert.False(_pool.FinishLocationHex.SceneObject.ActiveSelf);
        Assert.Same(_pool.StartLocationHex, map.GetMapHex(new(-1, 0)));
        Assert.Null(map.GetMapHex(new(5, 5)));
    }

    [Fact]
    public void A_grid_built_again_takes_its_hexes_from_the_pool()
    {
        new HexMap(_missions, _pool, Start, null);
        var made = _pool.MissionHexesMade;
        _pool.ResetHexes();
        var again = new HexMap(_missions, _pool, Start, null);

        // Three missions cost one whole batch, and the second grid adds nothing to that count.
        Assert.Equal(HexGenerator.BatchSize, made);
        Assert.Equal(made, _pool.MissionHexesMade);
        // Hexes of the batch that no mission needs must stay inactive, so three are on after the
        // rebuild.
        Assert.Equal(3, again.MissionHexes.Count(hex => hex.SceneObject.ActiveSelf));
    }

    private static bool[] Opened(HexMap map) =>
        [.. map.MissionHexes.Select(hex => map.HasFinishedNeighbours(hex.Position))];

    /// <summary>
    /// The status gets the same position and goal of 300 as the settings, so both sides agree on
    /// when the mission is finished.
    /// </summary>
    private Mission Mission(int x, int y)
    {
        var settings = new MissionSettings
        {
            Position = new(x, y),
            MissionGoal = new() { Stat = Stat.Power, Goal = 300 },
        };
        return new Mission(settings, new MissionStatus(settings.Position, 300), _controller);
    }
}
