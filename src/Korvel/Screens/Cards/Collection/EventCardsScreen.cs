using Korvel.Economy.Cards;
using Korvel.Screens.Hud;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;
using Korvel.Ui.Handlers;
using Korvel.Ui.Radios;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Cards;

/// <summary>
/// The cards in the event's base, in two tabs: picking the cards that serve here, and the whole collection. On the base's
/// first visit it explains once that cards work here too.
/// </summary>
public sealed class EventCardsScreen : UiElementsRoot, IChildClickHandler<CardInfo>
{
    public const int ReportPickingTab = 0;
    public const int CollectionTab = 1;

    public RadioButtonsGroup? _radioButtonsGroup;
    public ActiveCardsPickingPanel? _cardsPicking;
    public CardsCollectionPanel? _cardCollection;
    public LocalizableText _firstTimePopupText = new();

    private CardsPanel? _currentTab;
    private IDisposable? _radioButtonsSub;
    private IDisposable? _cardLevelUpSub;
    private IDisposable? _cardShardsSub;

    public override UiElementType UiElementType => UiElementType.EventCardsScreen;

    public CardsPanel? CurrentTab => _currentTab;

    public void OnChildClick(CardInfo cardInfo)
    {
        if (cardInfo.LevelData.Level.CurrentValue < 1)
            return;
        UiManager.Instance?.ShowUiElement(
            UiElementType.CardInfoPopup,
            cardInfo,
            TransitionMode.OpenOrClose,
            force: true
        );
    }

    /// <summary>Picking when a card is owned, else the collection.</summary>
    public void OpenDefaultTab()
    {
        var owned = false;
        foreach (var card in Game.CardsController.Cards)
            owned |= card.LevelData.Level.CurrentValue > 0;
        _radioButtonsGroup?.SetActiveButton(owned ? ReportPickingTab : CollectionTab);
    }

    public void OnTabSelected(int index)
    {
        _currentTab?.Hide();
        _currentTab = null;
        switch (index)
        {
            case ReportPickingTab when _cardsPicking is not null:
                _currentTab = _cardsPicking;
                _cardsPicking.SetCardType(CardType.Report);
                _cardsPicking.Show();
                break;
            case CollectionTab when _cardCollection is not null:
                _currentTab = _cardCollection;
                _cardCollection.Show();
                break;
        }
    }

    public void UpdateCardInfo(int cardID) =>
        _currentTab?.OnCardInfoChanged(Game.CardsController.GetCard(cardID).ToCardInfo());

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
        EndSubscriptions();
        _radioButtonsSub = _radioButtonsGroup?.SelectedTab.Subscribe(this, static (i, s) => s.OnTabSelected(i));
        var broker = Game.MessageBroker;
        _cardLevelUpSub = broker
            ?.Receive<CardLeveledUpMessage>()
            .Subscribe(this, static (m, s) => s.UpdateCardInfo(m.ID));
        _cardShardsSub = broker
            ?.Receive<CardShardsAddedMessage>()
            .Subscribe(this, static (m, s) => s.UpdateCardInfo(m.ID));
        if (obj is true)
            ShowFirstTimePopup();
    }

    protected override void HideSelf(TransitionMode mode)
    {
        EndSubscriptions();
        _cardCollection?.Hide();
        _cardsPicking?.Hide();
        _currentTab = null;
    }

    protected override void OnDestroyed() => EndSubscriptions();

    private void EndSubscriptions()
    {
        _radioButtonsSub?.Dispose();
        _cardLevelUpSub?.Dispose();
        _cardShardsSub?.Dispose();
        (_radioButtonsSub, _cardLevelUpSub, _cardShardsSub) = (null, null, null);
    }
}
