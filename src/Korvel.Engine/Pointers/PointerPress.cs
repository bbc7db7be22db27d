/*
 * Picks the receivers of a press when constructed, then carries it through Begin, any Moves and
 * End, in that order. Once the pointer has travelled far enough, Move looks for a drag handler. If
 * that is not the pressed object, the press is cancelled and can no longer become a click.
 */
namespace Korvel.Engine.Pointers;

/// <summary>One press from down to up: who took it, whether it can still be a click, and who drags with it.</summary>
internal sealed class PointerPress
{
    private readonly SceneObject _origin;
    private SceneObject? _pressed;
    private SceneObject? _clickable;
    private SceneObject? _dragged;
    private bool _hasTravelled;

    public PointerPress(SceneObject origin)
    {
        _origin = origin;
        _clickable = Receivers.Nearest<IPointerClickHandler>(origin);
        // An object that handles only clicks still counts as pressed, so a drag taken by another
        // object cancels it too.
        _pressed = Receivers.Nearest<IPointerDownHandler>(origin)
            ?? _clickable
            ?? Receivers.Nearest<IPointerUpHandler>(origin);
    }

    /// <summary>While something is dragged, only it counts as hovered.</summary>
    public SceneObject? Dragged => _dragged;

    public void Begin(PointerEvent pointer) =>
        Receivers.Send<IPointerDownHandler>(_pressed, pointer, static (handler, e) => handler.OnPointerDown(e));

    public void Move(PointerEvent pointer, HoverChain hover)
    {
        if (!_hasTravelled && Vector2.Distance(pointer.Position, pointer.PressPosition) >= PointerSystem.DragThreshold)
            BeginDrag(pointer, hover);
        if (_dragged is not null && pointer.Delta != Vector2.Zero)
            Receivers.Send<IDragHandler>(_dragged, pointer, static (handler, e) => handler.OnDrag(e));
    }

    public void End(PointerEvent pointer)
    {
        // Settled before the up is sent, so that what its handlers change cannot alter the answer.
        // Travel alone does not rule out a click.
        var isClick =
            !pointer.IsCancelled
            && _clickable is not null
            && (
                _clickable == Receivers.Nearest<IPointerClickHandler>(pointer.Target)
                || PointerSystem.IsInTheWorldUnder(_clickable, pointer.Position)
            );
        SendUp(pointer);
        if (isClick)
            Receivers.Send<IPointerClickHandler>(_clickable, pointer, static (handler, e) => handler.OnPointerClick(e));
        Receivers.Send<IDragHandler>(_dragged, pointer, static (handler, e) => handler.OnEndDrag(e));
    }

    /// <summary>A list may rebuild its rows under a drag, so a press outlives the object it landed on.</summary>
    public bool IsStillAllowed() => !_origin.IsAlive() || PointerSystem.Allows(_origin);

    private void BeginDrag(PointerEvent pointer, HoverChain hover)
    {
        // Set even when nobody wants the drag, so the search for a handler happens once per press.
        _hasTravelled = true;
        _dragged = Receivers.Nearest<IDragHandler>(_origin, handler => handler.WantsDrag(pointer));
        if (_dragged is null)
            return;

        // A pressed object that drags itself keeps its press, and End can still send it an up, a
        // click and an end of drag.
        if (_dragged != _pressed)
        {
            hover.MoveTo(_dragged, pointer);
            // SendUp reads the pressed object, so this has to come before the fields are cleared;
            // afterwards End has no receiver for an up or a click.
            SendUp(pointer with { IsCancelled = true });
            _pressed = _clickable = null;
        }
        Receivers.Send<IDragHandler>(_dragged, pointer, static (handler, e) => handler.OnBeginDrag(e));
    }

    private void SendUp(PointerEvent pointer) =>
        Receivers.Send<IPointerUpHandler>(_pressed, pointer, static (handler, e) => handler.OnPointerUp(e));
}
