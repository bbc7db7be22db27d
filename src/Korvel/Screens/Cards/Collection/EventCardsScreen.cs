using Korvel.Economy.Cards;
using Korvel.Screens.Hud;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Cards;

/// <summary>
/// The cards in the event's base, in two tabs: picking the cards that serve here, and the whole collection. On the base's
/// first visit it explains once that cards work here too.
/// </summary>
public sealed class EventCardsScreen : CardsScreenBase
{
    public const int ReportPickingTab = 0;
    public const int CollectionTab = 1;

    public LocalizableText _firstTimePopupText = new();

    public override UiElementType UiElementType => UiElementType.EventCardsScreen;

    /// <summary>Picking when a card is owned, else the collection.</summary>
    public void OpenDefaultTab()
    {
        var owned = false;
        foreach (var card in Game.CardsController.Cards)
            owned |= card.LevelData.Level.CurrentValue > 0;
        _radioButtonsGroup?.SetActiveButton(owned ? ReportPickingTab : CollectionTab);
    }

    public override void OnTabSelected(int index)
    {
        CloseCurrentTab();
        switch (index)
        {
            case ReportPickingTab:
                OpenPickingTab(CardType.Report);
                break;
            case CollectionTab:
                OpenCollectionTab();
                break;
        }
    }

    /// <summary>A light popup over the screen that any tap closes.</summary>
    public void ShowFirstTimePopup() =>
        UiManager.Instance?.ShowUiElement(
            UiElementType.PopupScreen,
            null,
            TransitionMode.OpenOrClose,
            force: false,
            ignorePreparing: true,
            priority: 0,
            callback: element =>
            {
                if (element is not PopupScreen popup)
                    return;
                popup.ShowContent(
                    new PopupScreenContent(
                        _firstTimePopupText.Localize(),
                        null,
                        new PopupSettings(PopupSettings.OpacityLevel.Light, PopupSettings.Position.Middle, 0, 0)
                    )
                );
                popup.HideCloseButton();
                popup.HideNextButton();
                popup.HidePreviousButton();
                popup.ActivateHideCatcher();
            }
        );

    protected override void ShowSelf(object? obj, TransitionMode mode)
    {
        _cardCollection?.Hide();
        _cardsPicking?.Hide();
        OpenDefaultTab();
        BeginSubscriptions();
        if (obj is true)
            ShowFirstTimePopup();
    }

    protected override void HideSelf(TransitionMode mode) => HideTabs();
}
