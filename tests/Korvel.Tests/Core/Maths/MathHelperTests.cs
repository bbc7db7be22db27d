/*
 * Checks geometry and number helpers against values small enough to work out by hand. Y is height
 * throughout, so ground distances use X and Z alone, and several inputs carry large heights that
 * must not matter. Random helpers are checked by the range, coverage and variety of what they
 * return, not by particular values.
 */
using Korvel.Core.Maths;

namespace Korvel.Tests.Core.Maths;

public class MathHelperTests : EngineTest
{
    /// <summary>
    /// The area is the product of the two larger sides: 3, 2, 1 gives 3 × 2 = 6, and 2, 3, 3 gives
    /// 9.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, 6)]
    [InlineData(2, 1, 3, 6)]
    [InlineData(3, 2, 1, 6)]
    [InlineData(2, 2, 2, 4)]
    [InlineData(2, 3, 3, 9)]
    public void A_footprint_drops_the_smallest_side_and_height_on_ties(float x, float y, float z, float area) =>
        Assert.Equal(area, MathHelper.TwoDimensionFakeVolume(new(x, y, z)));

    [Fact]
    public void Ground_distances_ignore_height()
    {
        Assert.Equal(5, MathHelper.GetDistance2D(new(0, 100, 0), new(3, -7, 4)));
        Assert.True(MathHelper.DistanceLessThanBothRadiuses(new Vector3(0, 0, 0), 1, new Vector3(1.5f, 50, 0), 1));
        // The offset is 1.5 on both ground axes, about 2.12 apart, which exceeds the radius sum of
        // 2.
        Assert.False(MathHelper.DistanceLessThanBothRadiuses(new Vector3(0, 0, 0), 1, new Vector3(1.5f, 0, 1.5f), 1));
        // A distance equal to the radius sum does not count as less.
        Assert.False(MathHelper.DistanceLessThanBothRadiuses(new Vector2(0, 0), 1, new Vector2(2, 0), 1));
        Assert.True(MathHelper.DistanceLessThanAnyRadius(new(0, 0), 0.5f, new(2, 0), 2.5f));
        // Each radius is compared alone: 2 is not below 2, although the sum of 2.5 would be
        // enough.
        Assert.False(MathHelper.DistanceLessThanAnyRadius(new(0, 0), 0.5f, new(2, 0), 2f));
    }

    [Fact]
    public void The_nearest_target_on_the_ground_keeps_the_earliest_of_a_tie()
    {
        Vector3[] targets = [new(5, 0, 0), new(0, 90, 2), new(-2, 0, 0), new(9, 0, 9)];
        // Targets 1 and 2 are both 2 away on the ground once the height of 90 is ignored, so the
        // earlier one wins.
        Assert.Equal(targets[1], MathHelper.NearestToAgent2D(targets, Vector3.Zero, t => t));
        Assert.Equal(default, MathHelper.NearestToAgent2D(Array.Empty<Vector3>(), Vector3.Zero, t => t));
    }

    [Fact]
    public void Numbers_are_dealt_once_each_until_none_is_left()
    {
        var dealer = new RandomMinMaxInclusive(0, 2);
        var dealt = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            Assert.True(dealer.RollNewRandom(out var number));
            dealt.Add(number);
        }
        Assert.Equal([0, 1, 2], dealt.Order());
        // Both bounds are dealt, so 0 to 2 lasts three rolls; the fourth returns false and sets
        // the number to -1.
        Assert.False(dealer.RollNewRandom(out var none));
        Assert.Equal(-1, none);
    }

    [Fact]
    public void Rotations_about_the_vertical_keep_height_and_turn_clockwise_seen_from_above()
    {
        // A quarter turn takes +Z to +X and leaves the height of 2 alone.
        var turned = MathHelper.RotatedVectorAroundYAxis(new(0, 2, 1), 90);
        Assert.Equal(1, turned.X, 4);
        Assert.Equal(2, turned.Y, 4);
        Assert.Equal(0, turned.Z, 4);

        var angles = Enumerable.Range(0, 50).Select(_ => MathHelper.RandomizedRotation(new(10, 0, 20))).ToList();
        Assert.All(angles, a => Assert.Equal((10, 20), (a.X, a.Z)));
        Assert.All(angles, a => Assert.InRange(a.Y, 0, 360));
        // More than 40 distinct angles in 50 tolerates a few repeats but rejects a constant or
        // coarsely stepped angle.
        Assert.True(angles.Select(a => a.Y).Distinct().Count() > 40);
        Assert.Equal(2, MathHelper.CircleRadius(4 * MathF.PI), 5);
    }

    [Fact]
    public void Comparers_order_by_length()
    {
        Vector3[] points = [new(3, 0, 0), new(float.NaN, 0, 0), new(0, 1, 0)];
        Array.Sort(points, new DistanceComparer());
        // A vector of NaN length sorts ahead of every real length.
        Assert.True(float.IsNaN(points[0].X));
        Assert.Equal(new Vector3(0, 1, 0), points[1]);
        Assert.Equal(-1, new Distance2DComparer().Compare(new(1, 0), new(0, 2)));
    }
}
