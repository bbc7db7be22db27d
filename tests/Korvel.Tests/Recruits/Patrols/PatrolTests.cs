/*
 * Checks how patrol routes are chosen and turned into agent states. Modules with a PatrolBehaviour
 * are added to the mechanic, which picks a route by weight and returns a walk to one of its places
 * followed by a wait. A route takes its places either from fixed points or, in area mode, from
 * rectangles.
 */
using Korvel.Agents.Movement;
using Korvel.Agents.Positions;
using Korvel.Recruits.Patrols;
using Korvel.Recruits.Staff;
using Korvel.Services.Waits;
using Korvel.Tests.Agents;

namespace Korvel.Tests.Recruits.Patrols;

public sealed class PatrolTests : WalkersTest
{
    private readonly PatrolMechanic _mechanic;

    public PatrolTests()
    {
        var root = new SceneObject("Base");
        _mechanic = root.Add(new PatrolMechanic());
        root.Spawn();
    }

    /// <summary>
    /// Makes a route on its own module object. Each point gets a spawned scene object, because a
    /// route refers to transforms and not to bare positions.
    /// </summary>
    private static PatrolBehaviour Points(float weight, params Vector3[] points)
    {
        var module = new SceneObject("Module");
        var patrol = module.Add(
            new PatrolBehaviour
            {
                weight = weight,
                patrolInfos =
                [
                    .. points.Select(point =>
                    {
                        var at = new SceneObject("Point");
                        at.Transform.Position = point;
                        at.Spawn();
                        return new SpawnInfo { point = at.Transform, outdoors = true };
                    }),
                ],
            }
        );
        module.Spawn();
        return patrol;
    }

    /// <summary>
    /// Weights 1 and 3 give running totals of 1 and 4. A draw of exactly 1 still takes the first
    /// route and 1.01 the second; 4.5 passes the whole total and falls back to the first.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1f, 0)]
    [InlineData(1.01f, 1)]
    [InlineData(4f, 1)]
    [InlineData(4.5f, 0)]
    public void The_route_drawn_is_the_first_whose_running_weight_reaches_the_draw(float draw, int chosen) =>
        Assert.Equal(chosen, PatrolMechanic.PickByWeight([Points(1, At(1, 1)), Points(3, At(2, 2))], draw));

    [Fact]
    public void A_route_three_times_as_heavy_gets_three_quarters_of_the_patrols_each_a_walk_then_a_wait()
    {
        // A fixed seed makes the 2000 draws repeatable, so the share checked below does not vary
        // between runs.
        Rng.Seed(7);
        var light = At(-5, 5);
        var heavy = At(5, -5);
        _mechanic.AddModule(Points(1, light).SceneObject);
        _mechanic.AddModule(Points(3, heavy).SceneObject);

        var toLight = 0;
        for (var i = 0; i < 2000; i++)
        {
            var states = _mechanic.PatrolStates(Agent(At(0, 0)));
            Assert.Equal(2, states.Length);
            var walk = Assert.IsType<MoveState>(states[0]);
            Assert.Equal(MoveMode.Walk, walk.MoveMode);
            Assert.IsType<WaitState>(states[1]);
            if (walk.Destination == light)
                toLight++;
            else
                Assert.Equal(heavy, walk.Destination);
        }
        // The light route's expected share is 1 / (1 + 3) = 0.25; the band allows 0.03 either way
        // for chance.
        Assert.InRange(toLight / 2000f, 0.22f, 0.28f);
    }

    [Fact]
    public void A_route_of_points_sends_patrols_to_its_points_never_to_the_origin()
    {
        var points = new[] { At(8, 3), At(-6, 9), At(2, -7) };
        var patrol = Points(1, points);

        // Sixty draws over three points make it very unlikely that one is missed, so the set of
        // drawn places can be compared with the whole route.
        var drawn = Enumerable.Range(0, 60).Select(_ => patrol.PatrolPoint()).ToHashSet();

        Assert.Equal(points.ToHashSet(), drawn);
        Assert.Contains(patrol.SamplePoint().Position, points);
    }

    [Fact]
    public void An_area_route_places_on_the_ground_and_says_which_rectangle_is_outdoors()
    {
        var module = new SceneObject("Yard");
        // The rectangles span X from -15 to -10 and from 10 to 15, so the sign of X tells which
        // one a point came from. The outdoors flags match them by index.
        var areas = module.Add(
            new RectAreas { rects = [new(new Rect(-15, -15, 5, 5), 0), new(new Rect(10, 10, 5, 5), 0)] }
        );
        var patrol = module.Add(
            new PatrolBehaviour
            {
                areaMode = true,
                rectAreas = areas,
                outdoors = [true, false],
            }
        );
        module.Spawn();
        Step(1);

        for (var i = 0; i < 20; i++)
        {
            var point = patrol.SamplePoint();
            Assert.Equal(point.Position.X < 0, point.Outdoors);
            Assert.InRange(patrol.PatrolPoint().X, -15, 15);
        }
        Assert.EndsWith(" [Area]", patrol.NavigationName);

        // One flag for two rectangles leaves the second without an answer, which throws. The
        // rectangle is drawn at random, so the call is repeated until that one comes up.
        patrol.outdoors = [true];
        Assert.Throws<InvalidOperationException>(() =>
        {
            for (var i = 0; i < 50; i++)
                patrol.SamplePoint();
        });
    }

    [Fact]
    public void Without_routes_a_patrol_waits_in_place_and_routes_are_listed_once()
    {
        var state = Assert.Single(_mechanic.PatrolStates(Agent(At(0, 0))));
        Assert.IsType<WaitState>(state);

        var patrol = Points(1, At(1, 1));
        // A null module and an object without a PatrolBehaviour are passed over, and adding the
        // same route twice lists it once; a duplicate would double its weight in the draw.
        _mechanic.AddModule(null);
        _mechanic.AddModule(new SceneObject("Bare"));
        _mechanic.AddModule(patrol.SceneObject);
        _mechanic.AddModule(patrol.SceneObject);

        Assert.Same(patrol, Assert.Single(_mechanic.Patrols));
        Assert.Single(_mechanic.SamplePoints());
    }
}
