namespace Korvel.Engine.Tests.Ui;

/// <summary>A 1080 by 1920 screen, one real pixel to the unit, with a canvas on it and a hand on the mouse.</summary>
public abstract class UiTest : EngineTest
{
    protected UiTest()
    {
        Screen.Resize(1080, 1920);
        Root = RectTransform.NewObject("Canvas").Spawn().Add(new Canvas()).RectTransform;
    }

    protected RectTransform Root { get; }

    /// <summary>A live rectangle, placed from its parent's bottom left corner.</summary>
    protected static SceneObject Box(
        RectTransform parent,
        float x = 0,
        float y = 0,
        float width = 100,
        float height = 100
    )
    {
        var box = RectTransform.NewObject("Box").Spawn(parent);
        box.RectTransform.Pin(Alignment.BottomLeft, new(x, y), new(width, height));
        return box;
    }

    protected static SceneObject Panel(
        RectTransform parent,
        float x = 0,
        float y = 0,
        float width = 100,
        float height = 100
    ) => Box(parent, x, y, width, height).Add(new Image()).SceneObject;

    /// <summary>
    /// A camera over (10, 0, 10) at ten pixels to the world unit, and a sign of 200 by 100 on a world canvas there that
    /// faces it, not yet spawned: it covers 200 by 100 pixels around the screen's centre.
    /// </summary>
    protected static (Camera Camera, SceneObject Sign) SignBeforeTheCamera()
    {
        var camera = new SceneObject("Camera").Spawn().Add(new Camera { OrthographicSize = 96 });
        camera.Aim(new(10, 0, 10));
        var sign = RectTransform.NewObject("Sign", new(200, 100));
        sign.Add(new Canvas { Space = CanvasSpace.World, FacesCamera = true });
        (sign.Transform.LocalPosition, sign.Transform.LocalScale) = (new(10, 0, 10), new(0.1f));
        return (camera, sign);
    }

    protected static UiDrawList Draw()
    {
        var list = new UiDrawList();
        list.Build();
        return list;
    }

    protected void MoveTo(float x, float y)
    {
        PointerInput.MoveTo(new(x, y));
        Step();
    }

    protected void PressAt(float x, float y)
    {
        PointerInput.MoveTo(new(x, y));
        PointerInput.Press();
        Step();
    }

    protected void ReleaseAt(float x, float y)
    {
        PointerInput.MoveTo(new(x, y));
        PointerInput.Release();
        Step();
    }

    protected void Tap(float x, float y)
    {
        PressAt(x, y);
        ReleaseAt(x, y);
    }

    protected void Wheel(float x, float y, float notches)
    {
        PointerInput.MoveTo(new(x, y));
        PointerInput.Scroll(notches);
        Advance(1);
    }

    /// <summary>Writes down the pointer events that it gets.</summary>
    protected sealed class Recorder : SceneComponent, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        private readonly List<string> _events = [];

        public string Events => string.Join(' ', _events);

        public void OnPointerDown(PointerEvent pointer) => _events.Add("down");

        public void OnPointerUp(PointerEvent pointer) => _events.Add(pointer.IsCancelled ? "cancel" : "up");

        public void OnPointerClick(PointerEvent pointer) => _events.Add("click");
    }
}
