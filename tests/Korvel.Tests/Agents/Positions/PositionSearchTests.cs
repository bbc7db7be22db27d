/*
 * Runs position searches through PositionSearcherBuilder: a test names a source of candidate
 * points (a fixed point, a line or a random ring), adds checkers, and compares what FindPosition
 * returns. Vector3.Zero stands for nothing found. The area tests draw from rectangles through
 * NavMeshSystem or RectAreas instead. Random draws are repeated and held against bounds, since a
 * single draw proves little.
 */
using Korvel.Agents.Navigation;
using Korvel.Agents.Positions;

namespace Korvel.Tests.Agents.Positions;

public sealed class PositionSearchTests : WalkersTest
{
    [Fact]
    public void A_search_without_checkers_or_with_no_tries_finds_nothing()
    {
        Assert.Equal(Vector3.Zero, new PositionSearcherBuilder().FindPosition());
        Assert.Equal(
            Vector3.Zero,
            new PositionSearcherBuilder().SetIterations(0).SetDirectPosition(At(1, 1)).FindPosition()
        );
        // The same point with one try is found, so the zero vector above comes from the number of
        // tries and not from the point.
        Assert.Equal(
            At(1, 1),
            new PositionSearcherBuilder().SetIterations(1).SetDirectPosition(At(1, 1)).FindPosition()
        );
    }

    [Fact]
    public void A_line_is_tried_at_each_step_short_of_its_end()
    {
        var tried = new List<float>();
        // The direction has length 2, yet the points lie 1 apart: the step sets the spacing and
        // the direction gives only the heading. The length is 5, so x = 5 itself is not tried.
        var searcher = new PositionSearcherBuilder().OnLine(At(0, 0), new Vector3(2, 0, 0), 1, 5).Build();
        searcher.AddChecker(new Recorder(tried));

        Assert.Equal(Vector3.Zero, searcher.FindPosition());
        Assert.Equal([0f, 1f, 2f, 3f, 4f], tried);
    }

    [Fact]
    public void The_first_line_point_past_a_wall_that_passes_every_check_wins()
    {
        // Ground ends at x = 20; the walk along the line leaves it at 20 and the height check keeps the ground.
        var found = new PositionSearcherBuilder()
            .OnLine(new Vector3(25, 0.1f, 0), new Vector3(-1, 0, 0), 2, 20)
            .OnNavMesh()
            .OnHeight(-1, 1)
            .FindPosition();

        // Steps of 2 from x = 25 give 25, 23, 21 and 19; 19 is the first of them inside the edge
        // at 20.
        Assert.Equal(At(19, 0), found);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(7f)]
    public void Land_at_the_world_origin_is_no_answer(float height) =>
        Assert.Equal(
            Vector3.Zero,
            new PositionSearcherBuilder().SetDirectPosition(new Vector3(0, height, 0)).OnTerrain().FindPosition()
        );

    [Fact]
    public void Random_ring_points_lie_between_the_offsets_and_on_the_ground()
    {
        for (var i = 0; i < 20; i++)
        {
            var found = new PositionSearcherBuilder()
                .SetIterations(20)
                .RandomAroundPosition(At(5, 5), 1, 3)
                .OnNavMesh()
                .OnHeight(-1, 1)
                .FindPosition();

            // The 0.01 on either side allows for rounding. A search that found nothing would
            // return the zero vector, about 7.07 away from (5, 5), and fail here too.
            Assert.InRange(Vector3.Distance(At(5, 5), found), 0.99f, 3.01f);
        }
    }

    [Fact]
    public void Areas_give_points_on_the_ground_as_drawn_or_the_zero_vector_when_none_are()
    {
        // The rectangle starts at x = 2, z = 2 and is 3 by 3, so points reach 5 on both axes; 0.1
        // is the height they come back with.
        var areas = Areas(new HeightRect(new Rect(2, 2, 3, 3), 0.1f));
        for (var i = 0; i < 20; i++)
        {
            var point = NavMeshSystem.RandomPointInsideAnyRect(areas, out var index);
            Assert.Equal((0, 0.1f), (index, point.Y));
            Assert.InRange(point.X, 2f, 5f);
            Assert.InRange(point.Z, 2f, 5f);
        }

        // This rectangle runs from 50 to 55, beyond the ground, so no draw from it can succeed.
        Assert.Equal(
            Vector3.Zero,
            NavMeshSystem.RandomPointInsideAnyRect(Areas(new HeightRect(new Rect(50, 50, 5, 5), 0)))
        );
    }

    [Fact]
    public void The_default_area_spans_twenty_by_forty_around_its_object()
    {
        var areas = Areas(HeightRect.Default());
        // The object moves after the area was added, so the rectangle has to follow the transform
        // at the time of the draw.
        areas.Transform.Position = At(100, 100);
        for (var i = 0; i < 50; i++)
        {
            var point = areas.RandomPointInsideAnyRect();
            Assert.InRange(point.X, 90f, 110f);
            Assert.InRange(point.Z, 80f, 120f);
        }
    }

    private static RectAreas Areas(params HeightRect[] rects) =>
        new SceneObject("Areas").Spawn().Add(new RectAreas { rects = rects });

    private sealed class Recorder(List<float> tried) : PositionChecker
    {
        /// <summary>
        /// Returning false makes the searcher go on to its next candidate, so the list ends up
        /// holding the whole line in the order tried.
        /// </summary>
        public override bool CheckPosition(ref Vector3 position)
        {
            tried.Add(position.X);
            return false;
        }
    }
}
