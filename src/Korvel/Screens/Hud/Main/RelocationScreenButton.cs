using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>Opens the bases' map, on the base the player is in.</summary>
public sealed class RelocationScreenButton : UIElement
{
    public required Button _button;

    protected override void OnStarted() =>
        _button.OnClick.AddListener(() => UiManager.Instance?.ShowUiElement(UiElementType.RelocationScreen));

    protected override void OnShow(object? obj, TransitionMode mode) { }
}
