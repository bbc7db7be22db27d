using Korvel.Economy.Cards;
using Korvel.Shell.Holders;
using Korvel.Ui.Handlers;
using Korvel.Ui.Radios;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Cards;

/// <summary>
/// What every card screen shares: tabs that swap a picking panel and the collection, a tap on an owned card that opens
/// its details, and the shown cards following their levels and shards while the screen is open.
/// </summary>
public abstract class CardsScreenBase : UiElementsRoot, IChildClickHandler<CardInfo>
{
    public RadioButtonsGroup? _radioButtonsGroup;
    public ActiveCardsPickingPanel? _cardsPicking;
    public CardsCollectionPanel? _cardCollection;

    private CardsPanel? _currentTab;
    private IDisposable? _radioButtonsSub;
    private IDisposable? _cardLevelUpSub;
    private IDisposable? _cardShardsSub;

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

    public abstract void OnTabSelected(int index);

    public void UpdateCardInfo(int cardID) =>
        _currentTab?.OnCardInfoChanged(Game.CardsController.GetCard(cardID).ToCardInfo());

    /// <summary>Hides the shown tab, leaving none shown.</summary>
    protected void CloseCurrentTab()
    {
        _currentTab?.Hide();
        _currentTab = null;
    }

    /// <summary>Shows the picking panel for cards of one kind, if the screen has one.</summary>
    protected void OpenPickingTab(CardType type)
    {
        if (_cardsPicking is null)
            return;
        _currentTab = _cardsPicking;
        _cardsPicking.SetCardType(type);
        _cardsPicking.Show();
    }

    protected void OpenCollectionTab()
    {
        if (_cardCollection is null)
            return;
        _currentTab = _cardCollection;
        _cardCollection.Show();
    }

    /// <summary>Follows the tabs and the cards' levels and shards until the screen hides.</summary>
    protected void BeginSubscriptions()
    {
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

    /// <summary>Stops following and hides both panels.</summary>
    protected void HideTabs()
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
