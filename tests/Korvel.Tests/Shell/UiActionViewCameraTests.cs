/*
 * Drives a UiActionViewCamera through activation, an animated move and deactivation, checking
 * where the camera looks by finding the ground point at the centre of its view. Its distance to
 * that point must stay at DistanceToGround, whichever point is asked for.
 */
using Korvel.Shell.Cameras;

namespace Korvel.Tests.Shell;

public sealed class UiActionViewCameraTests : EngineTest
{
    /// <summary>
    /// Casts a ray through the middle of the viewport to the plane at height zero; a camera that
    /// does not face the ground fails here.
    /// </summary>
    private static Vector3 Centre(Camera camera)
    {
        var ray = camera.ViewportPointToRay(new Vector2(0.5f));
        Assert.True(ray.Hits(new Plane(Vectors.Up, 0), out var distance));
        return ray.PointAt(distance);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");

    [Fact]
    public void The_view_camera_keeps_fifty_units_from_the_ground_and_shows_the_asked_point_only_while_activated()
    {
        var node = new SceneObject("ActionView");
        var camera = node.Add(
            new Camera
            {
                IsSecondary = true,
                OrthographicSize = 12,
                Enabled = false,
            }
        );
        camera.Aim(new Vector3(3, 0, 4));
        var start = camera.Transform.Position;
        var view = node.Add(new UiActionViewCamera());
        node.Spawn();
        Step();

        Assert.Equal(start, view.TargetPosition);
        Assert.Equal(
            UiActionViewCamera.DistanceToGround,
            Vector3.Distance(camera.Transform.Position, Centre(camera)),
            3
        );

        // A size of 0 keeps the current orthographic size, 12, while the 30 passed later replaces
        // it.
        view.Activate(new Vector3(-20, 0, 7), 0);
        Assert.True(camera.Enabled);
        Assert.Equal(12, camera.OrthographicSize);
        AssertNear(new Vector3(-20, 0, 7), Centre(camera));
        Assert.Equal(
            UiActionViewCamera.DistanceToGround,
            Vector3.Distance(camera.Transform.Position, Centre(camera)),
            3
        );

        view.Activate(new Vector3(5, 0, 5), 30);
        Assert.Equal(30, camera.OrthographicSize);
        AssertNear(new Vector3(5, 0, 5), Centre(camera));

        var finished = false;
        view.FocusOnWorldPointAnimated(new Vector3(15, 0, -5), 1, () => finished = true);
        // Advances 1.2 against a duration of 1, so the move has ended and its callback has run.
        Advance(1.2);
        Assert.True(finished);
        AssertNear(new Vector3(15, 0, -5), Centre(camera));

        view.Deactivate();
        Assert.False(camera.Enabled);
    }
}
