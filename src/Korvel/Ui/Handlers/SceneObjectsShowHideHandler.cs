/*
 * Both events go through Toggle, which gives each listed object the same active state.
 */
using Korvel.Ui.Screens;

namespace Korvel.Ui.Handlers;

/// <summary>Keeps a set of objects on while its element shows.</summary>
public sealed class SceneObjectsShowHideHandler : SceneComponent, IElementShowHandler, IElementHideHandler
{
    public List<SceneObject> sceneObjects = [];

    /// <summary>
    /// Show and hide accept every mode, so a hide in one mode also undoes a show made in another.
    /// </summary>
    public bool CanHandleShow(TransitionMode transitionMode) => true;

    public void OnShow(UIElement element, TransitionMode transitionMode) => Toggle(true);

    public bool CanHandleHide(TransitionMode transitionMode) => true;

    public void OnHide(UIElement element, TransitionMode transitionMode) => Toggle(false);

    private void Toggle(bool active)
    {
        foreach (var sceneObject in sceneObjects)
            sceneObject.SetActive(active);
    }
}
