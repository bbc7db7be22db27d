/*
 * Builds a localized message from the number of recruits and shows it in the popup screen. The
 * text is settled before the popup is asked for, and the callback fills the popup once the UI
 * manager hands it over.
 */
using Korvel.Screens.Hud;
using Korvel.Services.Localizations;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Agents.Squads;

/// <summary>Tells the player in a popup how many recruits have the rank the squad needs, or that none has.</summary>
public sealed class RecruitsNotUpgradedPopupShower : SceneComponent
{
    public LocalizableText _notEnoughRecruitsAreMaxedText = new();
    public LocalizableText _zeroRecruitsAreMaxedText = new();

    public void ShowNotEnoughRecruitsPopup(int recruitsAvailable)
    {
        // Zero has a text of its own without a number; a count of 3 goes into the other text as
        // its amount.
        var text =
            recruitsAvailable != 0
                ? _notEnoughRecruitsAreMaxedText.Localize(TokenHelper.Amount(recruitsAvailable))
                : _zeroRecruitsAreMaxedText.Localize();
        UiManager.Instance?.ShowUiElement(
            UiElementType.PopupScreen,
            null,
            TransitionMode.OpenOrClose,
            callback: element =>
            {
                // The callback receives a general element, so anything but a popup is left alone.
                if (element is not PopupScreen popup)
                    return;
                popup.ShowContent(
                    new PopupScreenContent(
                        text,
                        null,
                        new PopupSettings(PopupSettings.OpacityLevel.Dark, PopupSettings.Position.Top, 0, 0)
                    )
                );
                popup.ShowCloseButton();
                popup.HideNextButton();
                popup.HidePreviousButton();
            }
        );
    }
}
