/*
 * Turns raylib's mouse and key state into calls on `PointerInput`, once for each `Poll`. Button
 * and wheel changes come from the X11 event queue where there is one, and otherwise from raylib's
 * state at the frame. Both routes move the pointer before they press, so a click lands where it
 * was made. The cursor, the hand shape and the keys follow, and `_lastSeen`, `_arrows` and
 * `_showsHand` hold what was last reported so that repeats are dropped.
 */
using Raylib_cs;

namespace Korvel.Desktop.Windowing;

/// <summary>
/// Feeds the engine's pointer: the left button is the finger, the wheel scrolls or pinches, Esc is back, the arrows pick
/// a button and Enter taps it.
/// </summary>
internal sealed class MouseAndKeyboard : IDevice
{
    private readonly X11Buttons? _buttons = X11Buttons.TryListen();
    /// <summary>
    /// In engine coordinates, not window pixels; null while the pointer is away, so its return is
    /// reported even at the same point.
    /// </summary>
    private Vector2? _lastSeen;
    private bool _showsHand;
    private Vector2 _arrows;

    public void Poll()
    {
        if (_buttons is null)
            PollButtons();
        else
            TakeButtonEvents(_buttons);
        FollowCursor();
        ShowHand(PointerSystem.IsOverClickable);

        while (Raylib.GetKeyPressed() is not 0 and var key)
        {
            if (key == (int)KeyboardKey.Escape)
                PointerInput.PressBack();
            else if (key is (int)KeyboardKey.Enter or (int)KeyboardKey.KpEnter)
                PointerInput.Submit();
            else if (ArrowOf((KeyboardKey)key) is { } arrow)
            {
                // Held for a frame at least, even when it was let go before this poll.
                _arrows = arrow;
                PointerInput.HoldArrows(arrow);
            }
        }
        HoldArrows();
    }

    private void HoldArrows()
    {
        // Opposite keys cancel: Right and Left together give 1 - 1 = 0.
        var arrows = new Vector2(
            Held(KeyboardKey.Right) - Held(KeyboardKey.Left),
            Held(KeyboardKey.Up) - Held(KeyboardKey.Down)
        );
        if (arrows == _arrows)
            return;

        _arrows = arrows;
        PointerInput.HoldArrows(arrows);
    }

    private static float Held(KeyboardKey key) => Raylib.IsKeyDown(key) ? 1 : 0;

    private static Vector2? ArrowOf(KeyboardKey key) =>
        key switch
        {
            KeyboardKey.Right => new Vector2(1, 0),
            KeyboardKey.Left => new Vector2(-1, 0),
            KeyboardKey.Up => new Vector2(0, 1),
            KeyboardKey.Down => new Vector2(0, -1),
            _ => null,
        };

    public void Dispose() => _buttons?.Dispose();

    private void PollButtons()
    {
        FollowCursor();
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            PointerInput.Press();
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            PointerInput.Release();
        if (Raylib.GetMouseWheelMoveV().Y is not 0 and var notches)
            PointerInput.Scroll(notches);
    }

    private void TakeButtonEvents(X11Buttons buttons)
    {
        // Drains the whole queue in order, so a press and release between two polls both arrive,
        // each at its own position.
        while (buttons.TryTake(out var change))
        {
            MoveTo(change.Position);
            switch (change.Button, change.IsDown)
            {
                case (X11Button.Left, true):
                    PointerInput.Press();
                    break;
                case (X11Button.Left, false):
                    PointerInput.Release();
                    break;
                // Only the press half counts, or a notch that also sends a release would scroll
                // twice.
                case (X11Button.WheelUp or X11Button.WheelDown, true):
                    PointerInput.Scroll(change.Button == X11Button.WheelUp ? 1 : -1);
                    break;
            }
        }
    }

    private void FollowCursor()
    {
        // A held left button keeps the pointer followed outside the window, so a drag does not end
        // at its edge.
        if (Raylib.IsCursorOnScreen() || Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            MoveTo(Raylib.GetMousePosition());
        }
        else if (_lastSeen is not null)
        {
            _lastSeen = null;
            PointerInput.Leave();
        }
    }

    private void MoveTo(Vector2 windowPoint)
    {
        // Window points run down from the top left, engine points up from the bottom left. In an
        // 800x600 window, (200, 150) is the share (0.25, 0.25), which becomes (0.25, 0.75) of
        // `Screen.Size`.
        var share = windowPoint / new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var point = new Vector2(share.X, 1 - share.Y) * Screen.Size;
        if (point == _lastSeen)
            return;

        _lastSeen = point;
        PointerInput.MoveTo(point);
    }

    private void ShowHand(bool hand)
    {
        if (hand == _showsHand)
            return;

        _showsHand = hand;
        Raylib.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
    }
}
