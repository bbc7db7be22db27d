using Korvel.Shell.Input;
using Korvel.Ui.Handlers;
using Korvel.Ui.Screens;

namespace Korvel.Shell.Resets;

/// <summary>The bomb in the base: a tap on it opens the reset screen.</summary>
public sealed class BombClickHandler : SceneComponent, IChildClickHandler<IClickDispatcher>
{
    public void OnChildClick(IClickDispatcher child) =>
        UiManager.Instance?.ShowUiElement(UiElementType.ResetScreen, null, TransitionMode.OpenOrClose);
}
