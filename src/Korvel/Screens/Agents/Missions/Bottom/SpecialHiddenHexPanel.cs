using Korvel.Ui.Screens;

namespace Korvel.Screens.Agents;

/// <summary>A closed special mission; what it holds stays a surprise.</summary>
public sealed class SpecialHiddenHexPanel : UIElement
{
    protected override void OnShow(object? obj, TransitionMode mode) => SceneObject.SetActive(true);

    protected override void OnHide(TransitionMode mode) => SceneObject.SetActive(false);
}
