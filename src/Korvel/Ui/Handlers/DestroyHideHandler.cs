using Korvel.Ui.Screens;

namespace Korvel.Ui.Handlers;

/// <summary>Destroys its element's object when it hides, at once or after a delay.</summary>
public sealed class DestroyHideHandler : ElementHideHandler
{
    public float delay;

    public override void OnHide(UIElement element, TransitionMode transitionMode)
    {
        if (delay <= 0)
            SceneObject.Destroy();
        else
            Delay(delay, SceneObject.Destroy);
    }
}
