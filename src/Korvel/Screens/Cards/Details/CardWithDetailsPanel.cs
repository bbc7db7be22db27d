using System.Globalization;
using Korvel.Economy.Cards;
using Korvel.Shell.Holders;
using Korvel.Ui.Colors;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Cards;

/// <summary>
/// One card shown large: its tile, rarity, level, description and stats, and when asked its shards and the button that
/// pays its next level. While shown it follows the card: a level-up plays a burst and shows it again, new shards
/// refresh the counters.
/// </summary>
public sealed class CardWithDetailsPanel : UiElementsRoot
{
    public CardPanel? _cardPanel;
    public RarityHeader? _rarityHeader;
    public CardDetailsPanel? _detailsPanel;
    public CardUpgradeEffectPlayer? _upgradeEffect;
    public CardLevelUpButton? _cardLevelUpButton;
    public ShardsContainer? shardsContainer;

    private readonly CompositeDisposable _disposable = [];
    private CardInfo _cardInfo;
    private bool _showUpgradeButton;

    public CardInfo CardInfo => _cardInfo;

    public void Show(CardInfo cardInfo, bool showUpgradeButton)
    {
        Show(cardInfo, TransitionMode.OpenOrClose);
        _showUpgradeButton = showUpgradeButton;
        _cardInfo = cardInfo;
        _cardPanel?.Show(cardInfo);
        _rarityHeader?.Show(cardInfo.Rarity);
        _detailsPanel?.Show(cardInfo, TransitionMode.OpenOrClose);

        _disposable.Clear();
        var id = cardInfo.ID;
        Game.MessageBroker?.Receive<CardLeveledUpMessage>()
            .Where(id, static (message, id) => message.ID == id)
            .Subscribe(this, static (_, panel) => panel.OnLeveledUp())
            .AddTo(_disposable);
        cardInfo.LevelData.TotalShards.Skip(1).Subscribe(this, static (_, panel) => panel.Refresh()).AddTo(_disposable);
        if (showUpgradeButton && _cardLevelUpButton is not null)
            _cardLevelUpButton
                .OnButtonClicked.Subscribe(this, static (_, panel) =>
                    Game.CardsController.LevelUpCard(panel._cardInfo.ID)
                )
                .AddTo(_disposable);

        _cardLevelUpButton?.SceneObject.SetActive(showUpgradeButton);
        shardsContainer?.SceneObject.SetActive(showUpgradeButton);
        if (showUpgradeButton)
            RefreshButton();
    }

    public void Hide()
    {
        Hide(TransitionMode.OpenOrClose);
        _disposable.Clear();
        _detailsPanel?.Hide(TransitionMode.OpenOrClose);
    }

    protected override void ShowSelf(object? obj, TransitionMode mode) { }

    protected override void HideSelf(TransitionMode mode) { }

    protected override void OnDestroyed() => _disposable.Dispose();

    private void OnLeveledUp()
    {
        _upgradeEffect?.Play(_cardInfo.Rarity);
        Refresh();
    }

    private void Refresh()
    {
        _cardInfo = Game.CardsController.GetCard(_cardInfo.ID).ToCardInfo();
        _cardPanel?.Show(_cardInfo);
        _detailsPanel?.Show(_cardInfo, TransitionMode.OpenOrClose);
        if (_showUpgradeButton)
            RefreshButton();
    }

    /// <summary>
    /// A card at its maximum level has no next level to pay, so its button and its shards counter go rather than keep
    /// an old price.
    /// </summary>
    private void RefreshButton()
    {
        var data = _cardInfo.LevelData;
        var shards = data.GetShards();
        var cap = data.GetShardCap();
        shardsContainer?.Show(shards, cap);
        // Shards of a card at its best turn into gold as they come, so there is nothing left to gather or to pay.
        shardsContainer?.SceneObject.SetActive(!data.IsMaxLevel);
        if (_cardLevelUpButton is null)
            return;
        _cardLevelUpButton.SceneObject.SetActive(!data.IsMaxLevel);
        if (data.IsMaxLevel)
            return;
        var cards = Game.CardsController;
        var enoughShards = cards.IsEnoughShardsToLevelUpCard(_cardInfo.ID);
        _cardLevelUpButton.SetPrice(data.LevelUpCost);
        if (enoughShards && cards.IsEnoughGoldToLevelUpCard(_cardInfo.ID))
            _cardLevelUpButton.SetAffordable();
        else
            _cardLevelUpButton.SetNotAffordable();
    }
}

/// <summary>The shards a card holds over those its next level needs, coloured by whether they suffice.</summary>
public sealed class ShardsContainer : SceneComponent
{
    public Label? shardsOutput;
    public ColoredStatePanel? statePanel;

    public void Show(int shards, int cap)
    {
        if (shardsOutput is not null)
            shardsOutput.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", shards, cap);
        statePanel?.OnUpdate(shards >= cap);
    }
}
