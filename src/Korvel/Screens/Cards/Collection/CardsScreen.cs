using Korvel.Economy.Cards;
using Korvel.Shell.Holders;
using Korvel.Ui.Handlers;
using Korvel.Ui.Radios;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Cards;

/// <summary>
/// The card collection of a base, in three tabs: picking directive cards, picking character cards, and every card by
/// rarity. A tap on an owned card opens its details; the cards shown follow their levels and shards.
/// </summary>
public sealed class CardsScreen : UiElementsRoot, IChildClickHandler<CardInfo>
{
    public const int DefaultTab = -1;
    public const int DirectivePickingTab = 0;
    public const int CharacterPickingTab = 1;
    public const int CollectionTab = 2;

    public RadioButtonsGroup? _radioButtonsGroup;
    public ActiveCardsPickingPanel? _cardsPicking;
    public CardsCollectionPanel? _cardCollection;
    public CardPickingButtonsActivator? _cardPickingButtonsActivator;

    private CardsPanel? _currentTab;
    private IDisposable? _radioButtonsSub;
    private IDisposable? _cardLevelUpSub;
    private IDisposable? _cardShardsSub;

    public override UiElementType UiElementType => UiElementType.Collector;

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

    /// <summary>The first picking tab whose kind the player owns, or the collection.</summary>
    public void OpenDefaultTab()
    {
        var cards = Game.CardsController;
        var tab =
            cards.CountOwnedDirectiveCards() > 0 ? DirectivePickingTab
            : cards.CountOwnedCharacterCards() > 0 ? CharacterPickingTab
            : CollectionTab;
        _radioButtonsGroup?.SetActiveButton(tab);
    }

    public void OnTabSelected(int index)
    {
        _currentTab?.Hide();
        _currentTab = null;
        switch (index)
        {
            case DirectivePickingTab:
            case CharacterPickingTab:
                if (_cardsPicking is null)
                    return;
                _currentTab = _cardsPicking;
                _cardsPicking.SetCardType(index == DirectivePickingTab ? CardType.Directive : CardType.Character);
                _cardsPicking.Show();
                break;
            case CollectionTab:
                if (_cardCollection is null)
                    return;
                _currentTab = _cardCollection;
                _cardCollection.Show();
                break;
        }
    }

    public void UpdateCardInfo(int cardID)
    {
        var info = Game.CardsController.GetCard(cardID).ToCardInfo();
        _currentTab?.OnCardInfoChanged(info);
    }

    protected override void ShowSelf(object? obj, TransitionMode mode)
    {
        _cardPickingButtonsActivator?.Show();
        if (obj is int tab && tab != DefaultTab)
            _radioButtonsGroup?.SetActiveButton(tab);
        else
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
    }

    protected override void HideSelf(TransitionMode mode)
    {
        EndSubscriptions();
        _cardPickingButtonsActivator?.Hide();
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
