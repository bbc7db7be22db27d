using Korvel.Ui.Screens;

namespace Korvel.Ui.Handlers;

/// <summary>Switches its object off and on again when its element shows, which restarts what runs on it.</summary>
public sealed class SceneObjectShowHandler : ElementShowHandler
{
    public float delay;

    public override void OnShow(UIElement element, TransitionMode transitionMode)
    {
        SceneObject.SetActive(false);
        if (delay <= 0)
            SceneObject.SetActive(true);
        else
            FrameStreams.Timer(delay).Subscribe(SceneObject, static (_, target) => target.SetActive(true));
    }
}
