using Korvel.Ui.Buttons;
using Korvel.Ui.Transitions;

namespace Korvel.Screens.Hud;

/// <summary>Gives a plain object a button's pressed and normal looks while the pointer is held on it.</summary>
public sealed class PointerDownUpBehaviour : SceneComponent, IPointerDownHandler, IPointerUpHandler
{
    public TransitionHandler[] transitionHandlers = [];

    public void OnPointerDown(PointerEvent pointer)
    {
        foreach (var handler in transitionHandlers)
            handler.OnPressed();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        foreach (var handler in transitionHandlers)
            handler.OnNormal();
    }

    /// <summary>The looks below this object, leaving out those of buttons that have their own.</summary>
    public void FindHandlers()
    {
        var found = new List<TransitionHandler>();
        Collect(SceneObject, found);
        transitionHandlers = [.. found];
    }

    private static void Collect(SceneObject node, List<TransitionHandler> found)
    {
        found.AddRange(node.GetAll<TransitionHandler>());
        foreach (var child in node.Transform.Children)
        {
            if (child.SceneObject.Get<TransitionButton>() is null)
                Collect(child.SceneObject, found);
        }
    }
}
