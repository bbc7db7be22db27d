using Korvel.Screens.Hud;
using Korvel.Services.Localizations;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Store;

/// <summary>Warns once, the first time the store is laid out in a game, that a new game keeps only what is owned for good.</summary>
public sealed class StoreScreenWipeWarningPopupCaller : SceneComponent
{
    public const string PREFS_KEY = "Wipe warning popup has already been shown";

    public LocalizableText _popupText = new();

    protected override void OnStarted()
    {
        if (!SettingsStore.Has(PREFS_KEY))
            ShowPopup();
    }

    public void ShowPopup() =>
        UiManager.Instance?.ShowUiElement(
            UiElementType.PopupScreen,
            null,
            TransitionMode.OpenOrClose,
            callback: element =>
            {
                if (element is not PopupScreen popup)
                    return;
                popup.ShowContent(
                    new PopupScreenContent(
                        _popupText.Localize(),
                        null,
                        new PopupSettings(PopupSettings.OpacityLevel.Dark, PopupSettings.Position.Top, 0, 0)
                    )
                );
                popup.HideNextButton();
                popup.HidePreviousButton();
                popup.ShowCloseButton();
                SettingsStore.SetInt(PREFS_KEY, 1);
            }
        );

    /// <summary>A new game warns again.</summary>
    public static void ResetPopup() => SettingsStore.Delete(PREFS_KEY);
}
