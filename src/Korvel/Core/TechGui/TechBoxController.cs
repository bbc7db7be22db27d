/*
 * Keeps held widgets in the order they were added and ties each one to the box twice: its
 * transform goes under the inner root, and its Parent becomes this box, from which relative sizes
 * are computed. Subclasses react through the two hooks, which run after the list and the parent
 * have changed but before the event is raised.
 */
namespace Korvel.Core.TechGui;

/// <summary>A tool widget that holds others; their rectangles go under its inner root.</summary>
public class TechBoxController : BaseTechController, ITechControllersContainer
{
    public event Action<ITechControllersContainer, ITechController>? ControllerAdded;
    public event Action<ITechControllersContainer, ITechController>? ControllerRemoved;

    /// <summary>Where the held widgets' rectangles hang; the box's own rectangle when none is authored.</summary>
    public RectTransform? _innerElementsRoot;

    private readonly List<ITechController> _innerControllers = [];

    public IReadOnlyList<ITechController> InnerControllers => _innerControllers;

    private RectTransform InnerRoot => _innerElementsRoot ?? RootRect;

    public void AddController(ITechController controller)
    {
        _innerControllers.Add(controller);
        if (controller is SceneComponent component)
            component.Transform.SetParent(InnerRoot, keepWorldPose: false);
        // Sizes the widget against this box, so it comes before the hook, where an oriented box
        // sets the final position.
        controller.SetParent(this);
        OnElementAdded(controller);
        ControllerAdded?.Invoke(this, controller);
    }

    public void RemoveController(ITechController controller)
    {
        // A widget that is not held here is left untouched, and neither hook nor event runs.
        if (!_innerControllers.Remove(controller))
            return;
        controller.RemoveParent();
        OnElementRemoved(controller);
        ControllerRemoved?.Invoke(this, controller);
    }

    protected virtual void OnElementAdded(ITechController controller) { }

    protected virtual void OnElementRemoved(ITechController controller) { }
}
