/*
 * Checks how a construction site hands out builder points, when it counts as valid and where it
 * sends walkers. Site builds a site with a chosen number of points, and PointOf unwraps the
 * interaction state that AccomodateBuilder returns, so the tests can compare the chosen point by
 * identity. The Builder agent is shared by the tests, while each site is built anew.
 */
using Korvel.Agents.Defence;
using Korvel.Agents.Interactions;
using Korvel.Agents.Movement;
using Korvel.Bases.Modules;
using Korvel.Core.StateMachines;
using Korvel.Services.Sources;
using Korvel.Tests.Agents;

namespace Korvel.Tests.Bases.Modules;

public sealed class ConstructionSiteTests
{
    private static readonly TestAgent Builder = new(
        new MovementBehaviour(),
        null,
        new GenericMovementController(3, 8, 0, 0)
    );

    /// <summary>
    /// Points stand at x = 0, 3, 6 and so on, so no two share a position and a wrong order in
    /// Destination would show.
    /// </summary>
    private static ConstructionBehaviour Site(int points)
    {
        var site = new ConstructionBehaviour();
        site.builderPoints = [.. Enumerable.Range(0, points).Select(i => new InteractionInfo { approach = Spot(i) })];
        return site;

        static SceneTransform Spot(int i)
        {
            var spot = new SceneObject($"Builder{i}");
            spot.Transform.Position = new(i * 3, 0, 0);
            return spot.Transform;
        }
    }

    private static InteractionInfo PointOf(IStackState state) =>
        Assert.IsType<InteractionBuilder.CompositeInteractionState>(state).Info;

    [Fact]
    public void Builders_get_the_first_free_point_and_once_all_are_held_any_of_them()
    {
        var site = Site(3);
        site.builderPoints[0].IsOccupied = true;
        Assert.Same(site.builderPoints[1], PointOf(site.AccomodateBuilder(Builder)));
        // Asking twice gives the same point, because a request alone does not occupy it.
        Assert.Same(site.builderPoints[1], PointOf(site.AccomodateBuilder(Builder, new EmptyState())));

        foreach (var point in site.builderPoints)
            point.IsOccupied = true;
        // An even random pick would miss one of three points in 60 draws with odds of about 8 in
        // 100 billion.
        var picked = Enumerable.Range(0, 60).Select(_ => PointOf(site.AccomodateBuilder(Builder))).ToHashSet();
        Assert.Equal(site.builderPoints.ToHashSet(), picked);
    }

    [Fact]
    public void A_site_that_shows_a_construction_needs_a_builder_point_and_its_points_are_where_walkers_go()
    {
        var site = Site(0);
        site.constructing = new SceneObjectSource { sourceType = SourceType.Project };
        Assert.False(site.ValidateBuilders());
        // With no points, only a source of type NoSceneObject passes.
        site.constructing = new SceneObjectSource { sourceType = SourceType.NoSceneObject };
        Assert.True(site.ValidateBuilders());

        site = Site(2);
        site.constructing = new SceneObjectSource { sourceType = SourceType.Project };
        Assert.True(site.ValidateBuilders());
        Assert.Equal(
            site.builderPoints.Select(point => point.approach!.Position),
            site.Destination().SelectMany(destination => destination.positions)
        );
    }
}
