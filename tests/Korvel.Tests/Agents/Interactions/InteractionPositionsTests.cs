/*
 * Tests how standing positions around an object are listed, chosen, reserved and searched. Table
 * builds a spawned object whose fixed points are offered for the Approach context, Body gives a
 * plain object to measure from, and Person gives an entity that can hold a reservation. Some tests
 * question the position component directly; others go through PathFinder or
 * PositionSearcherBuilder, which start from the scene object and reach the same points through its
 * controller.
 */
using Korvel.Agents.Interactions;
using Korvel.Agents.Positions;
using Korvel.Core.Bindings;
using Korvel.Core.Entities;
using Korvel.Core.Messaging;
using Korvel.Shell.Holders;
using Korvel.Shell.States;

namespace Korvel.Tests.Agents.Interactions;

public sealed class InteractionPositionsTests : WalkersTest
{
    /// <summary>
    /// xUnit builds a new instance for each test, so these globals are replaced before every one.
    /// The game state must be in place before Person runs, because Person adds its entity to
    /// General.
    /// </summary>
    public InteractionPositionsTests()
    {
        App.ApplicationState = new ApplicationState();
        Game.MessageBroker = new MessageBroker();
        Game.SetGameState(new GameState());
    }

    [Fact]
    public void The_nearest_free_position_is_best_and_the_nearest_taken_one_when_all_are_taken()
    {
        // The distances are deliberately out of order: 3, 1, 2. Taking all[0] and all[1] leaves
        // the point at distance 2 as the only free one, and once that is taken too the answer
        // falls back to all[1] at distance 1.
        var (table, points) = Table(At(3, 0), At(1, 0), At(2, 0));
        var agent = Body("Agent", At(0, 0));
        var all = points.GetAllInteractionPositions(agent);
        all[0].Occupy(Person());
        all[1].Occupy(Person());

        Assert.Same(all[2], points.GetBestInteractionPosition(agent));
        all[2].Occupy(Person());
        Assert.Same(all[1], points.GetBestInteractionPosition(agent));
        Assert.Same(table, points.SceneObject);
    }

    [Theory]
    [InlineData(0.005f, 1f)]
    [InlineData(0.02f, 1.02f)]
    public void Cached_positions_follow_their_object_once_it_has_really_moved(float shift, float x)
    {
        var (table, points) = Table(At(1, 0));
        // Fills the cache at x = 1. A later shift of 0.005 is too small to count and the old 1
        // comes back, while 0.02 causes a new reading of 1.02.
        points.GetAllInteractionPositions(null);

        table.Transform.Position += new Vector3(shift, 0, 0);

        Assert.Equal(x, points.GetAllInteractionPositions(null)[0].position.X, 4);
    }

    [Fact]
    public void A_reservation_moves_with_the_agent_and_ends_when_the_agent_is_destroyed()
    {
        var (first, firstPoints) = Table(At(1, 0));
        var (second, secondPoints) = Table(At(-1, 0));
        var agent = Person();

        var held = PathFinder.FindBestInteraction(agent, first, InteractionContext.Approach)!;
        // Asking again for the same agent gives up the place held at the first table, so an agent
        // holds one reservation at a time.
        var next = PathFinder.FindBestInteraction(agent, second, InteractionContext.Approach)!;

        Assert.False(held.Occupied);
        Assert.True(next.OccupiedBy(agent));
        // Only the message is published here, so the place is freed by a reaction to it and not by
        // removing the entity.
        agent.PublishPreDestroy();
        Assert.False(next.Occupied);
        Assert.Same(firstPoints.SceneObject, first);
        Assert.Same(secondPoints.SceneObject, second);
    }

    [Fact]
    public void Seven_positions_on_a_circle_lie_whole_degrees_apart()
    {
        var ring = Body("Ring", At(0, 0)).Add(new RadiusInteractionPositions { radius = 2, totalPositionsTries = 7 });

        var positions = ring.GetAllInteractionPositions(null);

        // Angles run from +Z towards +X. 360 / 7 is 51.43, cut to a step of 51, so the fifth
        // position is at 204, which Atan2 reports as -156.
        var angles = positions
            .Select(p => MathF.Round(MathF.Atan2(p.position.X, p.position.Z) * 180 / MathF.PI))
            .ToArray();
        Assert.Equal([0, 51, 102, 153, -156, -105, -54], angles);
        Assert.All(positions, p => Assert.Equal(2f, p.position.Length(), 3));
    }

    [Fact]
    public void A_search_outwards_from_the_world_origin_without_an_offset_finds_nothing()
    {
        var probe = Body("Probe", At(0, 0)).Add(new NearestOnNavMeshPositions { centerOffset = 0 });

        Assert.Empty(probe.GetAllInteractionPositions(null));
        Assert.Null(probe.GetBestInteractionPosition(Body("Agent", At(5, 0))));
    }

    [Fact]
    public void A_search_can_draw_its_candidates_from_the_stand_positions_around_a_target()
    {
        // The point at (4, 4) is about 5.7 from the agent and is listed second, so a search that
        // merely took the first candidate would return the one at 30.
        var (table, _) = Table(At(30, 0), At(4, 4));

        var found = new PositionSearcherBuilder()
            .FromInteractionPositions(Body("Agent", At(0, 0)), table, InteractionContext.Approach)
            .OnNavMesh()
            .FindPosition();

        Assert.Equal(At(4, 4), found);
    }

    /// <summary>
    /// The points come first because the interaction refers to them, and the object is spawned only
    /// when both components are on it.
    /// </summary>
    private static (SceneObject Table, TransformInteractionPositions Points) Table(params Vector3[] at)
    {
        var table = new SceneObject("Table");
        table.Transform.Position = At(0.5f, 0.5f);
        var points = table.Add(new TransformInteractionPositions { positions = [.. at.Select(p => Point(table, p))] });
        table.Add(
            new InteractionPositionsController { interactions = [new Interaction(InteractionContext.Approach, points)] }
        );
        table.Spawn();
        return (table, points);
    }

    /// <summary>
    /// The parent is set before the position, so the point ends up at the world position asked for,
    /// although the table itself stands at (0.5, 0.5). Being a child, it then moves with the table.
    /// </summary>
    private static SceneTransform Point(SceneObject parent, Vector3 at)
    {
        var point = new SceneObject("Point");
        point.Transform.SetParent(parent.Transform);
        point.Transform.Position = at;
        return point.Transform;
    }

    /// <summary>An agent's entity in the game's general dimension, which carries its messages.</summary>
    private static Entity Person()
    {
        var entity = new Entity();
        Game.GameState.General.AddEntity(entity);
        return entity;
    }

    private static SceneObject Body(string name, Vector3 at)
    {
        var body = new SceneObject(name);
        body.Transform.Position = at;
        return body.Spawn();
    }
}
