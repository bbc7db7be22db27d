/*
 * Wires the button once started to ask the UI manager for the settings element; with no manager, a
 * tap does nothing.
 */
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>Opens the settings.</summary>
public sealed class SettingsButton : UIElement
{
    public required Button _button;

    protected override void OnStarted() =>
        _button.OnClick.AddListener(() => UiManager.Instance?.ShowUiElement(UiElementType.Settings));

    protected override void OnShow(object? obj, TransitionMode mode) { }
}
