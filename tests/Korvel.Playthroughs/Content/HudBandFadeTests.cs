using Korvel.Content.Ui;

namespace Korvel.Playthroughs.Content;

public sealed class HudBandFadeTests
{
    [Theory]
    // A panel 200 high in a window 1920 high, under a band 260 deep: whole while clear of it, half seen with a quarter
    // of it under, gone with half of it under and beyond.
    [InlineData(1500, 1300, 1)]
    [InlineData(1660, 1460, 1)]
    [InlineData(1710, 1510, 0.5f)]
    [InlineData(1760, 1560, 0)]
    [InlineData(2100, 1900, 0)]
    // Nothing measured yet reads as whole.
    [InlineData(float.NegativeInfinity, float.PositiveInfinity, 1)]
    public void A_world_panel_fades_as_it_rises_under_the_top_counters(float top, float bottom, float alpha) =>
        Assert.Equal(alpha, HudBandFade.AlphaFor(top, bottom, 1920, 260), 3);
}

/// <summary>A panel over a body in the world, under a camera, on a screen as tall as a phone's.</summary>
public sealed class HudBandFadePanelTests : EngineTest
{
    [Fact]
    public void A_panel_with_nothing_drawn_is_faded_in_the_frame_a_graphic_in_it_turns_on()
    {
        Screen.Resize(1080, 1920);
        new SceneObject("Camera").Spawn().Add(new Camera { OrthographicSize = 96 }).Aim(Vector3.Zero);
        var bar = RectTransform.NewObject("Bar", new(200, 100)).Add(new Image());
        bar.SceneObject.SetActive(false);
        var canvas = UiKit.WorldCanvas(0.1f, bar.Transform);
        canvas.SceneObject.Spawn();
        var fade = canvas.SceneObject.Require<HudBandFade>();
        Step();

        // The band reaches down past the bar's foot, so a bar that shows is wholly under it.
        bar.SceneObject.SetActive(true);
        Step();
        var box = bar.RectTransform.ScreenRect;
        fade.bandDepth = Screen.Height - box.Y + 1;
        bar.Enabled = false;
        Step();
        Assert.Equal(1, fade.Alpha);

        bar.Enabled = true;
        Step();
        Assert.Equal(0, fade.Alpha);

        // Hidden, moved clear of the band, and shown again: whole at once.
        bar.SceneObject.SetActive(false);
        Step();
        canvas.Transform.Position -= 20 * canvas.Transform.Up;
        Step();
        bar.SceneObject.SetActive(true);
        Step();
        Assert.Equal(1, fade.Alpha);
    }

    [Fact]
    public void A_panel_that_shows_something_again_is_faded_as_it_is_turned_to_the_camera_in_that_frame()
    {
        Screen.Resize(1080, 1920);
        var camera = new SceneObject("Camera").Spawn().Add(new Camera { OrthographicSize = 96 });
        camera.Aim(Vector3.Zero);
        var carrier = new SceneObject("Carrier").Spawn();
        var bar = RectTransform.NewObject("Bar", new(200, 100)).Add(new Image());
        var canvas = UiKit.WorldCanvas(0.1f, bar.Transform);
        canvas.SceneObject.Spawn(carrier.Transform);
        var fade = canvas.SceneObject.Require<HudBandFade>();
        Step();
        fade.bandDepth = Screen.Height - bar.RectTransform.ScreenRect.Y + 1;
        Step();
        Assert.Equal(0, fade.Alpha);

        // Turned while hidden, the panel as it last faced the camera would stand edge on, and be whole.
        bar.SceneObject.SetActive(false);
        Step();
        carrier.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(camera.Transform.Right, MathF.PI / 2);
        Step();
        bar.SceneObject.SetActive(true);
        Step();
        Assert.Equal(0, fade.Alpha);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_panel_that_drew_nothing_fades_once_its_canvas_or_a_graphic_below_a_plain_node_turns_on(
        bool isUnderPlainNode
    )
    {
        Screen.Resize(1080, 1920);
        new SceneObject("Camera").Spawn().Add(new Camera { OrthographicSize = 96 }).Aim(Vector3.Zero);
        var bar = RectTransform.NewObject("Bar", new(200, 100));
        var fill = RectTransform.NewObject("Fill", new(200, 100)).Add(new Image());
        var canvas = UiKit.WorldCanvas(0.1f, bar.Transform);
        canvas.SceneObject.Spawn();
        // A node without a rectangle does not tell the canvas of changes below it.
        var holder = isUnderPlainNode ? new SceneObject("Holder").Spawn(bar.Transform).Transform : bar.Transform;
        fill.Transform.SetParent(holder, keepWorldPose: false);
        var fade = canvas.SceneObject.Require<HudBandFade>();
        Step();
        fade.bandDepth = Screen.Height - bar.RectTransform.ScreenRect.Y + 1;
        Step();
        Assert.Equal(0, fade.Alpha);
        fade.Get<CanvasGroup>()!.Alpha = 1;

        if (isUnderPlainNode)
            fill.Enabled = false;
        else
            canvas.Enabled = false;
        Step(3);
        Assert.Equal(1, fade.Alpha);
        if (isUnderPlainNode)
            fill.Enabled = true;
        else
            canvas.Enabled = true;
        Step();

        Assert.Equal(0, fade.Alpha);
    }
}
