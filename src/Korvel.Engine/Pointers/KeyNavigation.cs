namespace Korvel.Engine.Pointers;

/// <summary>
/// The button that the keyboard has picked. The arrows move it among the buttons that a tap could reach, which are
/// those of the screen on top, and Enter taps it. It shows as the pointer's hover does, a little larger, by a few units at most; moving the mouse
/// drops it.
/// </summary>
public static class KeyNavigation
{
    /// <summary>A button off to the side counts this much more than one straight ahead.</summary>
    private const float SidewaysCost = 2;

    /// <summary>How much larger a small picked button is drawn, so that the keyboard's place is plain to see.</summary>
    private const float PickedScale = 1.1f;

    /// <summary>
    /// The most a picked button grows past each of its edges, so that a wide card keeps clear of the icon or button
    /// beside it.
    /// </summary>
    private const float PickedGrowth = 6;

    private static Vector3 _scaleBeforePick;

    public static SceneObject? Selected { get; private set; }

    public static void Select(SceneObject? target)
    {
        if (target == Selected)
            return;

        Mark(Selected, false);
        Selected = target.IsAlive() ? target : null;
        Mark(Selected, true);
    }

    /// <summary>
    /// The buttons on show that a tap at their middle would reach, and that the pointer module allows: those under a
    /// screen on top of them, or outside what a lesson lets through, are not among them.
    /// </summary>
    public static List<SceneObject> Reachable()
    {
        var buttons = new List<SceneObject>();
        foreach (var graphic in UiQuery.Visible<Graphic>())
        {
            var button = Receivers.Nearest<IPointerClickHandler>(graphic.SceneObject);
            if (button is not null && button.Transform is RectTransform && !buttons.Contains(button))
                buttons.Add(button);
        }
        buttons.RemoveAll(static button =>
            button.Get<Control>() is { IsUsable: false }
            || Receivers.Nearest<IPointerClickHandler>(PointerSystem.HitTest(UiQuery.ScreenCenter(button))) != button
        );
        return buttons;
    }

    /// <summary>To the nearest reachable button that way; with none picked yet, to the first in reading order.</summary>
    internal static void Move(Vector2 direction)
    {
        var buttons = Reachable();
        if (Selected is not { } from || !buttons.Contains(from))
        {
            Select(First(buttons));
            return;
        }

        var origin = UiQuery.ScreenCenter(from);
        var (best, bestCost) = ((SceneObject?)null, float.PositiveInfinity);
        foreach (var button in buttons)
        {
            var offset = UiQuery.ScreenCenter(button) - origin;
            var ahead = Vector2.Dot(offset, direction);
            if (button == from || ahead <= 0)
                continue;

            var cost = ahead + SidewaysCost * (offset - ahead * direction).Length();
            if (cost < bestCost)
                (best, bestCost) = (button, cost);
        }
        if (best is not null)
            Select(best);
    }

    /// <summary>A press and a release at the button's middle, as a tap there would make.</summary>
    internal static void Submit(PointerEvent pointer)
    {
        if (Selected is not { } button || !PointerSystem.Allows(button) || button.Get<Control>() is { IsUsable: false })
            return;

        var middle = UiQuery.ScreenCenter(button);
        var tap = pointer with { Position = middle, PressPosition = middle, Delta = Vector2.Zero, Target = button };
        var press = new PointerPress(button);
        press.Begin(tap);
        press.End(tap);
    }

    /// <summary>Forgets a pick that has gone, been hidden or is no longer let through.</summary>
    internal static void Forget()
    {
        if (Selected is { } picked && !(picked.ActiveInHierarchy && PointerSystem.Allows(picked)))
            Select(null);
    }

    private static SceneObject? First(List<SceneObject> buttons)
    {
        SceneObject? first = null;
        var firstAt = Vector2.Zero;
        foreach (var button in buttons)
        {
            var at = UiQuery.ScreenCenter(button);
            if (first is null || at.Y > firstAt.Y + 1 || (MathF.Abs(at.Y - firstAt.Y) <= 1 && at.X < firstAt.X))
                (first, firstAt) = (button, at);
        }
        return first;
    }

    private static void Mark(SceneObject? target, bool selected)
    {
        if (!target.IsAlive())
            return;
        foreach (var control in target.GetAll<Control>())
            control.IsKeySelected = selected;
        if (selected)
            _scaleBeforePick = target.Transform.LocalScale;
        target.Transform.LocalScale = selected ? _scaleBeforePick * PickedScaleOf(target) : _scaleBeforePick;
    }

    private static float PickedScaleOf(SceneObject target)
    {
        if (target.Transform is not RectTransform rect)
            return PickedScale;
        var longest = MathF.Max(rect.Rect.Width, rect.Rect.Height);
        return longest <= 0 ? PickedScale : MathF.Min(PickedScale, 1 + 2 * PickedGrowth / longest);
    }

    [OnLaunch]
    private static void Reset() => (Selected, _scaleBeforePick) = (null, Vector3.One);
}
