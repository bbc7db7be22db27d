using Korvel.Services.Registry;

namespace Korvel.Services.Utility;

/// <summary>Keeps bubbles inside an interface element while it is enabled.</summary>
public sealed class BubbleMasterFrameBehaviour : SceneComponent, IBubbleMasterFrame
{
    /// <summary>The object's own element when unset.</summary>
    public RectTransform? rect;

    public Rect Rect => (rect ?? SceneObject.RectTransform).WorldRect();

    protected override void OnEnabled() => ServicesRegistry.Register<IBubbleMasterFrame>(this);

    protected override void OnDisabled()
    {
        // Another frame may have taken the slot since; that one stays.
        if (ReferenceEquals(ServicesRegistry.Get<IBubbleMasterFrame>(), this))
            ServicesRegistry.Unregister<IBubbleMasterFrame>(this);
    }
}
