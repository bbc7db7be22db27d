using Korvel.Analytics.Events;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Economy.Gold;
using Korvel.Screens.Cards;
using Korvel.Shell.Holders;

namespace Korvel.Economy.Cards;

/// <summary>
/// The player's card collection, on the game-instance entity. Every card of the catalogue is here from the start;
/// level 0 means not owned yet. Shards and levels change only through these operations, and the status follows them.
/// </summary>
[TypeAlias(TypeAlias.CardCollectionController)]
public sealed class CardsController : EntityController
{
    private readonly List<Card> _cards = [];
    private readonly CompositeDisposable _cardSubs = [];
    private CardsSettings _settings = null!;
    private CardsStatus _status = null!;
    private IDisposable? _cardRevealedSub;

    public override TypeAlias TypeAlias => TypeAlias.CardCollectionController;

    public IReadOnlyList<Card> Cards => _cards;

    public CardsSettings Settings => _settings;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _settings = entity.GetRequiredStaticComponent<CardsSettings>();
        _status = entity.GetOrAddComponent<CardsStatus>(TypeAlias.CardsCollectionStatus);
        _cardRevealedSub?.Dispose();
        _cardRevealedSub = Game.MessageBroker?.Receive<CardRevealedMessage>().Subscribe(OnCardRevealed);

        _cardSubs.Clear();
        _cards.Clear();
        foreach (var config in _settings.Configs)
        {
            var card = config.ToCard();
            var id = card.ID;
            card.SetDataOnLoad(_status.GetLevel(id), _status.GetShards(id));
            card.LevelData.TotalShards.Subscribe(shards => _status.SetShards(id, shards)).AddTo(_cardSubs);
            card.LevelData.Level.Subscribe(level => _status.SetLevel(id, level)).AddTo(_cardSubs);
            _cards.Add(card);
        }
    }

    public override void Disable()
    {
        _cardRevealedSub?.Dispose();
        _cardRevealedSub = null;
        _cardSubs.Clear();
    }

    public Card GetCard(CardId cardId)
    {
        foreach (var card in _cards)
        {
            if (card.CardId == cardId)
                return card;
        }
        throw new InvalidOperationException(string.Format("Could not get card with id {0}", cardId));
    }

    public Card GetCard(int ID)
    {
        foreach (var card in _cards)
        {
            if (card.ID == ID)
                return card;
        }
        throw new InvalidOperationException(string.Format("Could not get card with id {0}", ID));
    }

    public List<Card> GetCardsOfRarity(CardRarity rarity) => [.. _cards.Where(card => card.Rarity == rarity)];

    public List<Card> OwnedDirectiveCards() =>
        [.. _cards.Where(card => card is not CharacterCard && card.LevelData.Level.CurrentValue > 0)];

    public List<Card> OwnedCharacterCards() =>
        [.. _cards.Where(card => card is CharacterCard && card.LevelData.Level.CurrentValue > 0)];

    public int CountOwnedDirectiveCards() => OwnedDirectiveCards().Count;

    public int CountOwnedCharacterCards() => OwnedCharacterCards().Count;

    /// <summary>A card at its maximum level turns the shards into gold at once.</summary>
    public void AddShards(int ID, int shardsAmount)
    {
        var card = GetCard(ID);
        card.AddShards(shardsAmount);
        TryToExchangeShardsIntoGold(card);
    }

    /// <summary>Levels without gold, as a full reset hands them into the new game.</summary>
    public void AddLevels(int ID, int levelsAmount) => GetCard(ID).AddLevels(levelsAmount);

    public void TryToExchangeShardsIntoGold(Card card)
    {
        if (!card.LevelData.IsMaxLevel)
            return;
        var gold = card.LevelData.GetShards() * _settings.CurrencyExchange.GetPriceCoefficient(card.Rarity);
        // Cleared before the gold is added: adding gold saves the game, and that save must not keep the shards too.
        card.LevelData.ClearShards();
        if (gold > 0)
            Game.GoldController.AddGold(gold, realMoney: false, delayToUIUpdate: -1);
    }

    /// <summary>
    /// Pays the card's next level with its shards and gold. Shards of a maximum-level card turn into gold either way,
    /// and the game is saved, unless the level could not be paid.
    /// </summary>
    public void LevelUpCard(int ID)
    {
        var card = GetCard(ID);
        var levelData = card.LevelData;
        if (!levelData.IsMaxLevel)
        {
            var cost = levelData.LevelUpCost;
            if (!Game.GoldController.CanSpend(cost) || !levelData.IsEnoughShardsToLevelUp)
                return;
            Game.GoldController.SpendGold(cost, GoldSink.CardLevelUp);
            card.LevelUp();
            Game.MessageBroker?.Publish(new CardLeveledUpMessage(ID));
            ProductAnalyticsHelper.OnGoldSpent(GoldSpendingReasonType.CardLevelUp, cost);
            VelquarinAnalytics.Log(new CardUpgradedEvent(card.AnalyticsID, levelData.Level.CurrentValue, cost));
        }
        TryToExchangeShardsIntoGold(card);
        if (App.HasGameCycleController)
            App.GameCycleController.CreateAutoSave(createCloudSave: true);
    }

    public bool IsEnoughGoldToLevelUpCard(int ID) => GetCard(ID).IsEnoughGoldToLevelUpCard();

    public bool IsEnoughShardsToLevelUpCard(int ID) => GetCard(ID).IsEnoughShardsToLevelUpCard();

    public ReadOnlyReactiveProperty<int> GetCardTotalShards(int ID) => GetCard(ID).LevelData.TotalShards;

    /// <summary>The gold that shards of the card would turn into at its maximum level.</summary>
    public int GetExchangeShardsIntoGoldCourse(Card card, int shardsCount) =>
        _settings.CurrencyExchange.GetHardCurrencyByShardsCount(card.Rarity, shardsCount);

    public int GetExchangeShardsIntoGoldCourse(int ID, int shardsCount) =>
        GetExchangeShardsIntoGoldCourse(GetCard(ID), shardsCount);

    /// <summary>A card is owned from its first reveal, when its first level can be paid.</summary>
    private void OnCardRevealed(CardRevealedMessage message)
    {
        var card = GetCard(message.CardID);
        if (card.LevelData.Level.CurrentValue == 0 && card.LevelData.IsEnoughShardsToLevelUp)
            LevelUpCard(message.CardID);
    }
}
