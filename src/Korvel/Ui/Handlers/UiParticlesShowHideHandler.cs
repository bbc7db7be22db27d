/*
 * Switches a list of scene objects on when the element shows and off when it hides, in every
 * transition mode because both checks return true. The list is authored or filled by Find, and
 * Toggle applies one state to all of it.
 */
using Korvel.Ui.Screens;

namespace Korvel.Ui.Handlers;

/// <summary>Keeps the particle effects of its element on while it shows.</summary>
public sealed class UiParticlesShowHideHandler : SceneComponent, IElementShowHandler, IElementHideHandler
{
    /// <summary>
    /// Find replaces this list whole, so entries added by hand are lost when it runs.
    /// </summary>
    public List<SceneObject> uiParticles = [];

    public bool CanHandleShow(TransitionMode transitionMode) => true;

    public void OnShow(UIElement element, TransitionMode transitionMode) => Toggle(true);

    public bool CanHandleHide(TransitionMode transitionMode) => true;

    public void OnHide(UIElement element, TransitionMode transitionMode) => Toggle(false);

    /// <summary>Takes every object below that carries particles.</summary>
    public void Find() =>
        uiParticles = [
            .. GetAllInChildren<ParticleSystem>(includeInactive: true).Select(p => p.SceneObject).Distinct(),
        ];

    private void Toggle(bool active)
    {
        foreach (var particles in uiParticles)
            particles.SetActive(active);
    }
}
