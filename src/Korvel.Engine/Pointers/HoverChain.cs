/*
 * Compares each new target with the objects already entered, sending exits from the innermost
 * outwards, then enters from the outermost inwards, so that an ancestor common to both targets
 * hears nothing.
 */
namespace Korvel.Engine.Pointers;

/// <summary>The object under the pointer and its ancestors, each of which is told when the pointer enters and leaves.</summary>
internal sealed class HoverChain
{
    private readonly List<SceneObject> _entered = [];

    public void MoveTo(SceneObject? target, in PointerEvent pointer)
    {
        for (var i = _entered.Count - 1; i >= 0; i--)
        {
            var left = _entered[i];
            if (target is not null && target.Transform.IsWithin(left.Transform))
                continue;

            _entered.RemoveAt(i);
            Receivers.Send<IPointerExitHandler>(left, pointer, static (handler, e) => handler.OnPointerExit(e));
        }
        Enter(target, pointer);
    }

    private void Enter(SceneObject? target, in PointerEvent pointer)
    {
        if (target is null || _entered.Contains(target))
            return;

        // Ancestors go in first, which keeps the list ordered from outermost to innermost for the
        // backward walk in MoveTo.
        Enter(target.Transform.Parent?.SceneObject, pointer);
        _entered.Add(target);
        Receivers.Send<IPointerEnterHandler>(target, pointer, static (handler, e) => handler.OnPointerEnter(e));
    }
}
