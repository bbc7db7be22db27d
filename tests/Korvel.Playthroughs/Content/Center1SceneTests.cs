/*
 * Checks the Center1 base against its plan: the built scene's anchors and references, the walking
 * routes from the arrival point, the layout of the plots, and the day's lighting times. The first
 * two tests clone the scene and read it through its behaviours, while the last two work on the
 * plan's numbers alone. Scene tests spawn the link registry before they instantiate the scene.
 * Anchors are matched to plots by object name, which Kind turns back into a module type.
 */
using Korvel.Agents.Interactions;
using Korvel.Agents.Navigation;
using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Content.Bases.Centers;
using Korvel.Core.Scenes;
using static Korvel.Content.Bases.Centers.Center1Plan;

namespace Korvel.Playthroughs.Content;

public class Center1SceneTests : EngineTest
{
    /// <summary>The modules every base other than the tutorial one must hold.</summary>
    private static readonly ModuleType[] Required =
    [
        ModuleType.Kitchen,
        ModuleType.Energy,
        ModuleType.Headquarters,
        ModuleType.Water,
        ModuleType.Checkpoint,
        ModuleType.Office,
        ModuleType.Dining,
        ModuleType.Arsenal,
        ModuleType.Hangar,
        ModuleType.SentinelPost,
        ModuleType.Sector,
        ModuleType.Shelter,
        ModuleType.Storeroom,
        ModuleType.ParadeGround,
        ModuleType.Infirmary,
        ModuleType.Barraks,
        ModuleType.TrainingModule,
        ModuleType.ShootingGroundModule,
        ModuleType.Hall,
        ModuleType.Bathroom,
        ModuleType.LivingRoom,
    ];

    /// <summary>
    /// xUnit makes a new instance for each test case, so the scene is registered before every one
    /// of them.
    /// </summary>
    public Center1SceneTests() => Center1Scene.Register();

    [Fact]
    public void Every_module_has_an_anchor_of_its_own_with_three_looks_and_a_place_to_tap()
    {
        // The project scene holds the registry that links module entities to their anchors.
        new SceneObject("Links").Spawn().Add(new SceneObjectsLinkController());
        var scene = Cloner.Instantiate(Center1Scene.Build());

        var center = scene.Require<CenterBehaviour>();
        var sites = scene.GetAllInChildren<ConstructionBehaviour>();
        // One anchor for each plot of the plan, and among them every module a base must hold.
        Assert.Equal(Plots.Select(plot => plot.Type).Order(), sites.Select(Kind).Order());
        // The first argument is the superset: the scene may hold more kinds than the required
        // ones, but not fewer.
        Assert.Subset(sites.Select(Kind).ToHashSet(), Required.ToHashSet());
        Assert.Equal(Towers.Length, sites.Count(s => Kind(s) == ModuleType.TowerDefense));
        Assert.All(sites, site =>
        {
            Assert.All([site.available, site.constructing, site.built], look =>
                Assert.NotNull(look.GetSceneObjectSync(site.Transform))
            );
            Assert.NotNull(site.SceneObject.Find(BaseAnchors.ClickDispatcher)?.Get<BoxCollider>());
            Assert.True(site.ValidateBuilders(), $"{site.SceneObject.Name} has nowhere for its engineers to work.");
        });
        // Lists are compared in order, so the anchors must also come in this sequence, and only
        // direct children count: the hall belongs to the barrack's list, not to the sector's.
        Assert.Equal(
            [ModuleType.Barraks, ModuleType.TrainingModule, ModuleType.ShootingGroundModule],
            Children(ModuleType.Sector)
        );
        Assert.Equal([ModuleType.LivingRoom, ModuleType.Hall, ModuleType.Bathroom], Children(ModuleType.Barraks));

        // A reference left unset yields a null name here and fails just as a wrong one does.
        Assert.All(
            [
                (center.energy, "Energy"),
                (center.safe, "Headquarters"),
                (center.water, "Water"),
                (center.buildersRoom, "Shelter"),
                (center.storeroom, "Storeroom"),
                (center.paradeGround, "ParadeGround"),
                (center._sentinelPost, "SentinelPost"),
                (center.sector, "Sector"),
            ],
            anchor => Assert.Equal(anchor.Item2, anchor.Item1?.SceneObject.Name)
        );

        // The camera's bounds lie apart by more than the widest view, in the camera's own frame.
        var span = center.cameraRightTopBound!.Position - center.cameraLeftBottomBound!.Position;
        var right = Vector3.Normalize(new(1, 0, -1));
        // Twice the size times 16/9 is the width of a 16:9 view that is twice the size high. With
        // a size of 9 the bounds would have to lie more than 32 apart along the camera's right.
        Assert.True(Vector3.Dot(span, right) > 2 * Center1Scene.OverviewSize * 16 / 9f);

        IEnumerable<ModuleType> Children(ModuleType parent) =>
            sites
                .Where(s => s.SceneObject.Parent?.Get<ConstructionBehaviour>() is { } up && Kind(up) == parent)
                .Select(Kind);
    }

    [Theory]
    [InlineData(ModuleState.Available)]
    [InlineData(ModuleState.Constructing)]
    [InlineData(ModuleState.Built)]
    public void Every_plot_can_be_reached_on_foot_from_the_gate_and_only_through_it(ModuleState state)
    {
        // The project scene holds the registry that links module entities to their anchors.
        new SceneObject("Links").Spawn().Add(new SceneObjectsLinkController());
        var scene = Cloner.Instantiate(Center1Scene.Build());
        // Each plot is asked for its look in the tested state before any path is searched, so that
        // the routes are judged with that look in place.
        foreach (var site in scene.GetAllInChildren<ConstructionBehaviour>())
            (
                state switch
                {
                    ModuleState.Built => site.built,
                    ModuleState.Constructing => site.constructing,
                    _ => site.available,
                }
            ).GetSceneObjectSync(site.Transform);
        Step();

        // Every point that a facility or an area sends people to must lie on the ground and be reachable too.
        var validator = new SceneObject("Validator").Spawn().Add(new NavMeshValidator());
        validator.Validate();
        Assert.Empty(validator.GetReport().ErrorEntries);
        var destinations = scene
            .GetAllInChildren<INavigationSource>(includeInactive: true)
            .SelectMany(source => source.Destination())
            .SelectMany(destination => destination.positions);

        // A drill station also sends its sergeant to his place, in front of the points, which it lists for nobody.
        var stations = scene.GetAllInChildren<TrainingFacility>(includeInactive: true);
        // Fixes the number of stations, since an empty search would silently drop the sergeants'
        // places from the targets.
        Assert.Equal(8, stations.Count);
        var sergeants = stations.Select(station => station.sergeantSlotInfo.approach!.Position);

        // Every plot adds its approach, but only a plot with a door adds a point inside.
        var targets = Plots
            .Select(p => p.Approach)
            .Concat(Plots.Where(p => p.Door is not null).Select(p => p.Inside))
            .Concat(destinations)
            .Concat(sergeants);
        Assert.All(targets, target =>
        {
            var path = Pathfinding.FindPath(Arrival, target);
            Assert.Equal(PathStatus.Complete, path.Status);
            // A complete path can end somewhere other than the point asked for, so its end must
            // also lie within 1 of the target.
            Assert.True(Vector3.Distance(path.Target, target) < 1, $"{target} is off the ground.");
            // The desertion points lie outside, on the road the deserters leave by: no fence to cross.
            if (target.Z < Gate.Z)
                return;
            // Consecutive corners are paired into legs, and the leg kept is the one whose ends lie
            // on opposite sides of the fence line. With the gate at Z -5, corners at -10, -4 and 6
            // give one such leg, -10 to -4. Single fails if a route crosses the line twice or not
            // at all.
            var fence = path
                .Corners.Zip(path.Corners.Skip(1))
                .Single(leg => leg.First.Z < Gate.Z != leg.Second.Z < Gate.Z);
            // Finds the X at which the leg meets the fence line. A leg from X 0, Z -10 to X 4, Z
            // 10 with the gate at Z -5 is a quarter of the way along, so it crosses at X 1. The
            // divisor cannot be zero, because the two ends lie on different sides of the line.
            var crossing = float.Lerp(
                fence.First.X,
                fence.Second.X,
                (Gate.Z - fence.First.Z) / (fence.Second.Z - fence.First.Z)
            );
            // The fence route's first point marks the edge of the opening, which is taken to reach
            // equally far on both sides of X 0.
            var gap = Math.Abs(Center1Perimeter.FenceRoute[0].X);
            Assert.InRange(crossing, -gap, gap);
        });
    }

    [Fact]
    public void Plots_lie_inside_the_fence_and_off_the_roads_and_overlap_only_the_module_that_holds_them()
    {
        var roads = new[]
        {
            Area(0, 0, MainRoadWidth, 2 * HalfDepth),
            Area(0, CrossRoadZ, 2 * HalfWidth, CrossRoadWidth),
            Area(0, SouthLaneZ, 2 * HalfWidth, LaneWidth),
            Area(0, NorthLaneZ, 2 * HalfWidth, LaneWidth),
        };
        // Two less than the full width and depth, so plots must stay at least 1 inside the edge on
        // each side.
        var fence = Area(0, 0, 2 * HalfWidth - 2, 2 * HalfDepth - 2);

        Assert.All(Plots, plot =>
        {
            var area = Area(plot.X, plot.Z, plot.Width, plot.Depth);
            Assert.True(fence.Contains(area.Min) && fence.Contains(area.Max), $"{plot.Type} crosses the fence.");
            // The sector and the barrack may lie across roads; they still have to pass the fence
            // and overlap checks.
            if (plot.Type is not (ModuleType.Sector or ModuleType.Barraks))
                Assert.DoesNotContain(roads, road => road.Intersects(area));
            // Nesting is tested both ways round, so a plot may overlap whatever holds it and
            // whatever it holds, at any depth.
            Assert.DoesNotContain(Plots, other =>
                other != plot
                && !Holds(other, plot)
                && !Holds(plot, other)
                && Area(other.X, other.Z, other.Width, other.Depth).Intersects(area)
            );
        });

        // Climbs the chain of parents from the inner plot. For a hall in a barrack in a sector,
        // the sector is not the hall's parent, so the call repeats with the barrack, whose parent
        // it is. A plot without a parent ends the climb with false.
        static bool Holds(PlotPlan outer, PlotPlan inner) =>
            inner.Parent is { } parent && (parent == outer || Holds(outer, parent));
    }

    [Fact]
    public void The_day_s_tints_follow_each_other_in_time_with_no_two_at_once()
    {
        // Minutes since midnight, so 6:30 becomes 390 and times compare as plain numbers.
        var starts = Center1Lighting.Day.Select(tint => tint.Hour * 60 + tint.Minute).ToList();

        // With fewer than two tints the checks below would hold whatever the times were.
        Assert.True(starts.Count >= 2);
        Assert.Equal(starts.Order(), starts);
        // Equal neighbours still count as sorted, so duplicates need a check of their own.
        Assert.Equal(starts.Count, starts.Distinct().Count());
    }

    /// <summary>
    /// Takes the centre and the full size. All areas share the same height and level, so whether
    /// two of them intersect depends on X and Z alone.
    /// </summary>
    private static Bounds Area(double x, double z, double width, double depth) =>
        new(new((float)x, 0, (float)z), new((float)width, 1, (float)depth));

    /// <summary>
    /// Strips trailing digits from 1 to 4, so TowerDefense3 reads as TowerDefense. A name ending in
    /// another digit, such as TowerDefense5, keeps it and Enum.Parse throws unless a module type
    /// has that very name.
    /// </summary>
    private static ModuleType Kind(ConstructionBehaviour site) =>
        Enum.Parse<ModuleType>(site.SceneObject.Name.TrimEnd('1', '2', '3', '4'));
}
