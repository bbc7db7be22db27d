/*
 * Checks the navigation helpers: area masks, ground, sight and path queries, drawing order by
 * depth, the validator of destinations and the obstacle controller. The queries are static and
 * read the navigation mesh of the test scene, so tests that put up walls do so first and step a
 * frame before asking. Points is a small navigation source that gives the validator known good and
 * bad destinations.
 */
using Korvel.Agents.Interactions;
using Korvel.Agents.Navigation;

namespace Korvel.Tests.Agents.Navigation;

public sealed class NavMeshSystemTests : WalkersTest
{
    /// <summary>
    /// Each area sets the bit of its number: Walkable is 0 and InsideBuilding 3, so 1 + 8 = 9. Bit
    /// 0 is set even for an empty list.
    /// </summary>
    [Theory]
    [InlineData(new[] { NavMeshArea.Walkable, NavMeshArea.InsideBuilding }, 9)]
    [InlineData(new NavMeshArea[0], 1)]
    public void Area_masks_always_admit_walkable_ground(NavMeshArea[] areas, int mask) =>
        Assert.Equal(mask, NavMeshSystem.GetAreaMask(areas));

    [Theory]
    [InlineData(0.15f, true)]
    [InlineData(0.25f, false)]
    public void A_point_is_on_the_ground_within_a_fifth_of_a_unit_above_it(float height, bool onGround)
    {
        // On success the point is the spot on the ground below, at height 0. On failure it is the
        // zero vector, which looks like a real place, so the result must be checked before the
        // point is used.
        Assert.Equal(onGround, NavMeshSystem.PointIsOnNavMesh(new Vector3(3, height, 4), out var point, 1));

        Assert.Equal(onGround ? At(3, 4) : Vector3.Zero, point);
    }

    [Fact]
    public void A_straight_way_is_in_sight_and_one_round_a_wall_is_not()
    {
        var walker = Walker(At(-5, 0));
        Wall(At(0, 0), width: 1, depth: 10);
        Step();

        // The first line runs beside the wall, which stands at x = 0; the second crosses it.
        Assert.True(NavMeshSystem.IsOnSight(walker.NavigationAgent, At(-5, 8)));
        Assert.False(NavMeshSystem.IsOnSight(walker.NavigationAgent, At(5, 0)));
    }

    [Fact]
    public void A_walled_off_target_still_has_a_path_but_is_not_reachable()
    {
        // A closed box around the target: the way ends outside it.
        Wall(At(10, 7), width: 7, depth: 1);
        Wall(At(10, 13), width: 7, depth: 1);
        Wall(At(7, 10), width: 1, depth: 7);
        Wall(At(13, 10), width: 1, depth: 7);
        var walker = Walker(At(0, 0));
        Step();

        // PathExists also accepts a partial path that ends short of the target, while
        // PointIsReachable does not. Code that must really get there needs the latter, or has to
        // look at the status.
        Assert.True(NavMeshSystem.PathExists(walker.NavigationAgent, At(10, 10), out var path));
        Assert.Equal(PathStatus.Partial, path.Status);
        Assert.False(NavMeshSystem.PointIsReachable(At(0, 0), At(10, 10), 1));
        Assert.True(NavMeshSystem.PointIsReachable(At(0, 0), At(-10, 10), 1));
    }

    [Fact]
    public void An_unknown_area_is_reported_and_counts_as_walkable()
    {
        Assert.Equal(3, NavMeshSystem.NumberOfArea(NavMeshArea.InsideBuilding));
        // A value without a known area falls back to 0, the number of Walkable, and logs an error
        // instead of throwing.
        Assert.Equal(0, NavMeshSystem.NumberOfArea((NavMeshArea)5));
        ExpectError("Не определили Area для NavMeshSource 5");
    }

    /// <summary>
    /// These cases fit an order of -30 per unit of depth: 1.5 gives -45. For -0.02 the product is
    /// 0.6, whose fraction is dropped and not rounded up to 1.
    /// </summary>
    [Theory]
    [InlineData(1.5f, -45)]
    [InlineData(-0.02f, 0)]
    public void Pictures_further_back_draw_behind(float z, int order) =>
        Assert.Equal(order, AdjustSortingLayer.OrderAt(z));

    [Fact]
    public void The_validator_lists_destinations_off_the_ground_by_source_and_point()
    {
        var bench = new SceneObject("Bench");
        var source = bench.Add(new Points { NavigationName = "Workshop" });
        source.Add("Approach", At(2, 2));
        source.Add("Far", At(60, 0));
        bench.Spawn();
        var validator = new SceneObject("Validator").Spawn().Add(new NavMeshValidator());

        validator.Validate();

        var report = validator.GetReport();
        Assert.False(report.IsEverythingFine);
        // An entry joins the source's NavigationName and the name of the destination's object, so
        // the name "Bench" does not appear. The point at (2, 2) is on the ground and is left out.
        Assert.Equal(["Workshop Far"], report.ErrorEntries);
    }

    [Fact]
    public void A_complex_obstacle_switches_on_its_root_s_obstacles_once()
    {
        var building = new SceneObject("Hut");
        var root = new SceneObject("Hut NavMesh");
        root.Transform.SetParent(building.Transform);
        var obstacle = root.Add(new NavigationObstacle { Enabled = false });
        // The controller is given no root here, so it has to find the child by its name, and it
        // logs both the search and the find.
        var controller = building.Add(new NavMeshComplexObstacleController());
        building.Spawn();
        Step();

        Assert.True(obstacle.Enabled);
        Assert.True(controller.sourcesBuilded);
        ExpectError("попробуем найти по имени");
        ExpectError("Нашли, но лучше все же поставить его на место");
    }

    private sealed class Points : SceneComponent, INavigationSource
    {
        private readonly List<NavigationDestination> _destinations = [];

        public string NavigationName { get; init; } = "";

        /// <summary>
        /// The destination receives no name of its own, so the name of the child object is what
        /// identifies it in a report.
        /// </summary>
        public void Add(string name, Vector3 at)
        {
            var point = new SceneObject(name);
            point.Transform.SetParent(Transform);
            point.Transform.Position = at;
            _destinations.Add(new NavigationDestination(point.Transform, [at], 1f));
        }

        public IEnumerable<NavigationDestination> Destination() => _destinations;
    }
}
