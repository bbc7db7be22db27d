using System.Diagnostics.CodeAnalysis;

namespace Korvel.Engine.Pointers;

/// <summary>Turns the pointer's state into events for the UI and, where no UI is in the way, for 3D colliders.</summary>
public static class PointerSystem
{
    /// <summary>Logical pixels that a press has to move before it is a drag.</summary>
    public const float DragThreshold = 20;

    /// <summary>A resting pointer looks again this often, to notice what has moved under it.</summary>
    private const int RestingFrames = 6;

    private static WorldPicker _world = new();
    private static HoverChain _hover = new();
    private static PointerPress? _press;
    private static SceneObject? _target;

    /// <summary>The mask of the layers whose colliders the pointer can hit.</summary>
    public static int WorldLayers { get; set; } = Physics.AllLayers;

    /// <summary>Whether a click now would reach something; the window shows a hand for it.</summary>
    public static bool IsOverClickable =>
        Receivers.Nearest<IPointerClickHandler>(_target) is { } receiver
        && receiver.Get<Control>() is not { IsUsable: false };

    /// <summary>Whether the last press landed on UI, which the press itself may have hidden since.</summary>
    internal static bool PressedOverUi { get; private set; }

    /// <summary>The object that a press at this point would land on.</summary>
    public static SceneObject? HitTest(Vector2 screenPoint) =>
        UiQuery.GraphicAt(screenPoint)?.SceneObject ?? _world.Pick(screenPoint, WorldLayers);

    /// <summary>The object that a press at this point would land on, with the UI as the still shows it.</summary>
    public static SceneObject? HitTest(Vector2 screenPoint, ScreenStill still) =>
        still.GraphicAt(screenPoint)?.SceneObject ?? _world.Pick(screenPoint, WorldLayers);

    /// <summary>
    /// Whether a receiver in the world still lies under this point with no UI over it, though something else may have come
    /// in front: someone who walks across a room between the press and the release does not take the tap from it.
    /// </summary>
    internal static bool IsInTheWorldUnder(SceneObject receiver, Vector2 screenPoint) =>
        !IsOverUi(screenPoint) && _world.Reaches(receiver, screenPoint, WorldLayers);

    /// <summary>Whether a graphic stops the pointer here. Colliders do not count.</summary>
    public static bool IsOverUi(Vector2 screenPoint) => UiQuery.GraphicAt(screenPoint) is not null;

    public static bool Allows([NotNullWhen(true)] SceneObject? target) =>
        target.IsAlive() && PointerModule.Current?.Allows(target) != false;

    /// <summary>Tells an object's handlers that the pointer went up, without a release and without a click.</summary>
    public static void SendUp(SceneObject receiver) =>
        Receivers.Send<IPointerUpHandler>(receiver, CurrentEvent() with { IsCancelled = true }, static (handler, e) =>
            handler.OnPointerUp(e)
        );

    private static PointerEvent CurrentEvent() =>
        new(PointerInput.Position, PointerInput.PressPosition)
        {
            Delta = PointerInput.Delta,
            Scroll = PointerInput.Wheel,
            Target = _target,
        };

    private static void Update()
    {
        var hadInput = PointerInput.HasPending;
        PointerInput.BeginFrame();
        if (hadInput || Time.FrameCount % RestingFrames == 0)
            _target = PointerInput.IsPresent ? HitTest(PointerInput.Position) : null;

        var pointer = CurrentEvent();
        var allowed = Allows(_target) ? _target : null;
        if (_press is not null && !_press.IsStillAllowed())
        {
            _hover.MoveTo(null, pointer);
            EndPress(pointer with { IsCancelled = true });
        }

        _hover.MoveTo(_press?.Dragged ?? allowed, pointer);
        _press?.Move(pointer, _hover);
        if (PointerInput.WentDown)
            PressedOverUi = IsOverUi(pointer.Position);
        if (PointerInput.WentDown && allowed is not null)
        {
            _press = new(allowed);
            _press.Begin(pointer);
        }
        if (PointerInput.WentUp)
            EndPress(pointer);
        if (pointer.Scroll != 0)
        {
            var receiver = Receivers.Nearest<IScrollHandler>(allowed, static handler => handler.WantsScroll);
            Receivers.Send<IScrollHandler>(receiver, pointer, static (handler, e) => handler.OnScroll(e));
        }
        PointerModule.Current?.Process(pointer);
    }

    private static void EndPress(PointerEvent pointer)
    {
        var press = _press;
        _press = null;
        press?.End(pointer);
    }

    [OnLaunch]
    private static void Install()
    {
        (_world, _hover, _press, _target) = (new(), new(), null, null);
        (WorldLayers, PressedOverUi) = (Physics.AllLayers, false);
        EngineLoop.Add(FramePhase.Input, Update);
    }
}
