/*
 * Checks how a world-space indicator scales, follows and stops, using a real camera and a minimal
 * Marker under Root. The constructor builds both and steps one frame; each test then sets a
 * position or target, calls Play and steps on. Marker counts its update calls, which shows the
 * frames in which the indicator was really updated.
 */
using Korvel.Services.Sources;
using Korvel.Ui.WorldSpaceIndicators;

namespace Korvel.Tests.Ui.WorldSpaceIndicators;

public class WorldSpaceEffectTests : ScreenTest
{
    private readonly Camera _camera;
    private readonly Marker _marker;

    public WorldSpaceEffectTests()
    {
        _camera = new SceneObject("Camera").Spawn().Add(new Camera());
        var sceneObject = RectTransform.NewObject("Marker").Spawn(Root);
        _marker = sceneObject.Add(new Marker { sourceType = SourceType.Project });
        _marker.rectTransform = sceneObject.RectTransform;
        Step();
    }

    /// <summary>
    /// Both cases fit a scale of 30 / size: 30 / 60 = 0.5 and 30 / 15 = 2. No frame is stepped, so
    /// the scale must already be set when Play returns.
    /// </summary>
    [Theory]
    [InlineData(60, 0.5f)]
    [InlineData(15, 2f)]
    public void An_indicator_shrinks_as_the_camera_zooms_out(float size, float scale)
    {
        _camera.OrthographicSize = size;
        _marker.SetPosition(Vector3.Zero).Play(null);
        Assert.Equal(scale, _marker.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void An_indicator_follows_its_target_until_it_is_given_a_fixed_point()
    {
        var crate = new SceneObject("Crate").Spawn();
        _marker.SetTarget(crate).Play(null);
        crate.Transform.Position = new(5, 0, 0);
        Step();
        var followed = _marker.rectTransform!.AnchorMin;

        // The fixed point replaces the crate as target, so the crate's next move must not shift
        // the marker.
        _marker.SetPosition(Vector3.Zero);
        crate.Transform.Position = new(-5, 0, 0);
        Step();
        Assert.NotEqual(followed, _marker.rectTransform.AnchorMin);
        Assert.Equal(ViewportOf(Vector3.Zero), _marker.rectTransform.AnchorMin);
        // One update for each Step since Play; the constructor's frame came earlier and does not
        // count.
        Assert.Equal(2, _marker.Updates);
    }

    [Fact]
    public void Without_a_working_camera_an_indicator_keeps_its_place_and_is_not_updated()
    {
        _marker.SetPosition(Vector3.Zero).Play(null);
        var placed = _marker.rectTransform!.AnchorMin;
        _camera.Enabled = false;
        _marker.SetPosition(new(10, 0, 10));
        Step(3);
        Assert.Equal((placed, 0), (_marker.rectTransform.AnchorMin, _marker.Updates));

        // Stopping must still work with the camera disabled: the object is gone one frame later.
        _marker.Stop();
        Step();
        Assert.False(_marker.SceneObject.IsAlive());
    }

    private Vector2 ViewportOf(Vector3 world)
    {
        // Anchors are compared with viewport coordinates directly, so the depth in Z is dropped.
        var point = _camera.WorldToViewportPoint(world);
        return new(point.X, point.Y);
    }

    private sealed class Marker : WorldSpaceEffect
    {
        public int Updates { get; private set; }

        protected override void OnPlay(object? context) { }

        protected override void OnUpdate() => Updates++;

        protected override void OnStop() { }
    }
}
