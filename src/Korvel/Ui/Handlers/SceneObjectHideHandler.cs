using Korvel.Ui.Screens;

namespace Korvel.Ui.Handlers;

/// <summary>Switches its object off when its element hides, at once or after a delay that a later show does not cancel.</summary>
public sealed class SceneObjectHideHandler : ElementHideHandler
{
    public float delay;

    public override void OnHide(UIElement element, TransitionMode transitionMode)
    {
        if (!SceneObject.ActiveSelf)
            return;
        if (delay <= 0)
            SceneObject.SetActive(false);
        else
            FrameStreams.Timer(delay).Subscribe(SceneObject, static (_, target) => target.SetActive(false));
    }
}
