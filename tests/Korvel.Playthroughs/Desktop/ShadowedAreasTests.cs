/*
 * Checks the rectangles of window pixels that ShadowedAreas reports for moving boxes, a sun
 * direction and a floor height. The tests hand Find a fixed camera matrix, then carry world points
 * through the same matrix with Pixel and ask whether the areas hold the resulting pixel. One test
 * samples shadows at random, one looks at how tightly the areas follow a slanted line, and one
 * takes the two extremes of full and empty.
 */
using System.Drawing;
using Korvel.Desktop.Drawing;

namespace Korvel.Playthroughs.Desktop;

public class ShadowedAreasTests
{
    /// <summary>
    /// Together with the camera's scale this gives 1280 / 100 = 12.8 pixels a unit across and 720 /
    /// 56, about 12.9, upwards.
    /// </summary>
    private static readonly Size Window = new(1280, 720);

    /// <summary>A camera tilted 50° down over the ground, 100 units across.</summary>
    private static readonly Matrix4x4 WorldToClip =
        Matrix4x4.CreateRotationY(MathF.PI / 5)
        * Matrix4x4.CreateRotationX(-50 * MathF.PI / 180)
        * Matrix4x4.CreateScale(1 / 50f, 1 / 28f, 1 / 100f);

    [Theory]
    [InlineData(0.8f, 0f)]
    [InlineData(0.3f, -2f)]
    [InlineData(0.95f, 1f)]
    public void Every_spot_that_a_movers_shadow_can_reach_lies_in_an_area(float sunHeight, float floor)
    {
        // The lowest sun, 0.3, with the floor at -2 throws the longest shadow here: the box's top
        // at 3 falls 5 units and lands about 10 units away.
        var toSun = Vector3.Normalize(new Vector3(-0.58f, sunHeight, 0.16f));
        var mover = Bounds.FromCorners(new Vector3(3, 1, -4), new Vector3(4, 3, -3));
        var areas = new ShadowedAreas();
        areas.Find([mover], toSun, floor, WorldToClip, Window, edge: 1);

        // A fixed seed draws the same 500 spots on every run, so a failure can be repeated.
        var dice = new Random(5);
        for (var i = 0; i < 500; i++)
        {
            var inside =
                mover.Min
                + (mover.Max - mover.Min) * new Vector3(dice.NextSingle(), dice.NextSingle(), dice.NextSingle());
            // The shadow is tested in the air as well as on the floor, since a mover also shades
            // what stands between. Sliding away from the sun by drop / toSun.Y lands exactly at
            // this height: with toSun.Y near 0.8, a drop of 2 moves the spot 2.5 lengths of toSun.
            var height = float.Lerp(floor, inside.Y, dice.NextSingle());
            var shaded = inside - toSun * ((inside.Y - height) / toSun.Y);
            var pixel = Pixel(shaded);
            Assert.Contains(areas.Areas, area => area.Contains(pixel));
        }
    }

    [Fact]
    public void Areas_never_overlap_and_leave_out_the_ground_beside_a_line_of_people()
    {
        var toSun = Vector3.Normalize(new Vector3(-0.58f, 0.8f, 0.16f));
        Bounds Person(float x, float z) => Bounds.FromCorners(new Vector3(x, 0, z), new Vector3(x + 1, 2, z + 1));
        var areas = new ShadowedAreas();

        // A line of people, each one's shadow meeting the next one's, that runs across the window at a slant.
        areas.Find([.. Enumerable.Range(0, 9).Select(i => Person(i * 1.5f, 0))], toSun, 0, WorldToClip, Window, 1);

        // IntersectsWith is false for rectangles that share just an edge, so areas may touch.
        Assert.All(areas.Areas, a => Assert.DoesNotContain(areas.Areas, b => b != a && b.IntersectsWith(a)));
        // Off the line, at the corner of the box around it, the ground stays out.
        var (near, far) = (Pixel(new Vector3(0.5f, 0, 0.5f)), Pixel(new Vector3(12.5f, 0, 0.5f)));
        var between = new Point(far.X, near.Y);
        // The slant must be real for the corner to mean anything; 12 units along x come to about
        // 69 rows with this camera.
        Assert.True(Math.Abs(far.Y - near.Y) > 40, $"{near} and {far} lie in one row");
        Assert.DoesNotContain(areas.Areas, area => area.Contains(between));
    }

    [Fact]
    public void A_sun_near_the_horizon_shades_the_whole_window_and_nothing_that_moves_shades_nothing()
    {
        var areas = new ShadowedAreas();
        var mover = Bounds.FromCorners(Vector3.Zero, Vector3.One);

        // At a height of 0.01 a box one unit tall throws a shadow about 100 units long, as wide as
        // the whole view.
        areas.Find([mover], Vector3.Normalize(new Vector3(1, 0.01f, 0)), 0, WorldToClip, Window, 1);
        Assert.Equal([new Rectangle(Point.Empty, Window)], areas.Areas);

        // The same instance is used again, so Find must drop the window it reported before.
        areas.Find([], new Vector3(0, 1, 0), 0, WorldToClip, Window, 1);
        Assert.Empty(areas.Areas);
    }

    private static Point Pixel(Vector3 world)
    {
        var clip = Vector3.Transform(world, WorldToClip);
        return new Point(
            (int)MathF.Floor((clip.X + 1) / 2 * Window.Width),
            (int)MathF.Floor((clip.Y + 1) / 2 * Window.Height)
        );
    }
}
