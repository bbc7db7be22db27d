/*
 * OnHide clears Enabled on each listed component, for modes the inherited mask accepts, and
 * nothing here sets it again.
 */
using Korvel.Ui.Screens;

namespace Korvel.Ui.Handlers;

/// <summary>Switches components off when its element hides.</summary>
public sealed class BehavioursDisablerHideHandler : ElementHideHandler
{
    public List<SceneComponent> components = [];

    public override void OnHide(UIElement element, TransitionMode transitionMode)
    {
        foreach (var component in components)
            component.Enabled = false;
    }
}
