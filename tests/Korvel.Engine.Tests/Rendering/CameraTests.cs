/*
 * Checks the logical screen size, the camera's conversions between world, screen and viewport, and
 * which camera counts as main or current. Screen.Resize takes real pixels, while the camera's
 * screen points are in logical units, so the expected numbers follow from the window's shape.
 */
namespace Korvel.Engine.Tests.Rendering;

public class CameraTests : EngineTest
{
    /// <summary>
    /// At 540 by 1200 a height of 1920 would leave a width of 864, so the width is held at 1080 and
    /// the height becomes 2400. The resize to zero must leave the last size in place.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 3413, 1920)]
    [InlineData(540, 960, 1080, 1920)]
    [InlineData(540, 1200, 1080, 2400)]
    public void The_logical_screen_is_1920_high_and_never_under_1080_wide(
        int pixelsWide,
        int pixelsHigh,
        int width,
        int height
    )
    {
        Screen.Resize(pixelsWide, pixelsHigh);
        Screen.Resize(0, 0);

        Assert.Equal((width, height), (Screen.Width, Screen.Height));
    }

    [Fact]
    public void Points_rays_and_the_drawn_picture_agree_and_follow_a_resize()
    {
        var camera = new SceneObject("Camera").Spawn().Add(new Camera { OrthographicSize = 10 });
        camera.Aim(new Vector3(5, 0, 5), pitch: 30, yaw: 90);
        Screen.Resize(2000, 1000);

        // Looking along +X, -Z is to the right; 10 units of ground ahead rise 10 · sin 30° up the screen.
        var point = new Vector3(15, 0, -5);
        var ray = camera.ScreenPointToRay(new Vector2(2880, 1440));
        AssertNear(new Vector2(2880, 1440), camera.WorldToScreenPoint(point).XY());
        AssertNear(new Vector2(0.5f, 0.5f), Vector3.Transform(point, camera.ViewProjection).XY());
        AssertNear(point.XZ(), (ray.Origin - ray.Direction * (ray.Origin.Y / ray.Direction.Y)).XZ());

        // A square window shows only 10 units to each side, so the point 10 to the right lands on
        // the edge, at 1.
        Screen.Resize(1000, 1000);
        AssertNear(new Vector2(1, 0.75f), camera.WorldToViewportPoint(point).XY());
    }

    [Fact]
    public void The_main_camera_stays_main_while_it_is_off_or_covered_by_a_secondary_one()
    {
        var secondary = new SceneObject("Secondary").Spawn().Add(new Camera { IsSecondary = true });
        var main = new SceneObject("Main").Spawn().Add(new Camera());
        Assert.Equal((main, secondary), (Camera.Main, Camera.Current));

        secondary.Enabled = main.Enabled = false;
        Assert.Equal((main, null), (Camera.Main, Camera.Current));

        // The secondary camera still exists but must not become the main one.
        main.SceneObject.DestroyNow();
        Assert.Null(Camera.Main);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.02f, $"{actual} is not {expected}.");
}
