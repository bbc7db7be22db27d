/*
 * OnShow sets Enabled on each listed component, for modes the inherited mask accepts, and nothing
 * here clears it again.
 */
using Korvel.Ui.Screens;

namespace Korvel.Ui.Handlers;

/// <summary>Switches components on when its element shows.</summary>
public sealed class BehavioursEnablerShowHandler : ElementShowHandler
{
    public List<SceneComponent> components = [];

    public override void OnShow(UIElement element, TransitionMode transitionMode)
    {
        foreach (var component in components)
            component.Enabled = true;
    }
}
