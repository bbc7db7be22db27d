using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Services.Timers;
using Korvel.Shell.Holders;

namespace Korvel.Economy.Cards;

/// <summary>
/// The store's free card, one a day of the server clock, and the game's service for granting a single card with its
/// presentation: missions, the mission map and quests grant their cards through it.
/// </summary>
[TypeAlias(TypeAlias.FreeStoreCard)]
public sealed class FreeStoreCard : EntityController
{
    private readonly ReactiveProperty<FreeStoreCardState> _cardState = new(FreeStoreCardState.None);
    private FreeStoreCardSettings _settings = null!;
    private FreeStoreCardStatus _status = null!;
    private SimpleTimer? _nextFreeCardTimer;

    public override TypeAlias TypeAlias => TypeAlias.FreeStoreCard;

    public ReadOnlyReactiveProperty<FreeStoreCardState> CardState => _cardState;

    public FreeStoreCardData FreeStoreCardData { get; private set; } = null!;

    /// <summary>None before the first cooldown of this game.</summary>
    public IReadOnlyTimer? NextFreeCardTimer => _nextFreeCardTimer;

    public DateTime LastFreeCardTaken => _status.LastFreeCardTaken;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _settings = entity.GetRequiredStaticComponent<FreeStoreCardSettings>();
        _status = entity.GetOrAddComponent<FreeStoreCardStatus>(TypeAlias.FreeCardStatus);
    }

    public override Task<bool> Initialize()
    {
        FreeStoreCardData = _settings.FreeStoreCardConfig.ToFreeCard();
        return Task.FromResult(true);
    }

    /// <summary>A new game offers the free card at once.</summary>
    public override void OnAfterCreated()
    {
        _status.LastFreeCardTaken = App.Time.Date.AddDays(-1);
        _cardState.Value = FreeStoreCardState.Available;
    }

    public override void OnAfterLoaded() => UpdateState();

    public override void Disable()
    {
        _nextFreeCardTimer?.Cancel();
        _nextFreeCardTimer = null;
    }

    /// <summary>
    /// Takes the daily free card. The store offers it only while it is available; this does not check. The cooldown
    /// is recorded before the grant, because the grant saves the game and that save must not offer another card.
    /// </summary>
    public void OpenFreeCard()
    {
        var rarity = RollRarity();
        var card = rarity is { } drawn ? RollForCard(drawn) : null;
        _status.LastFreeCardTaken = App.Time.Date;
        StartCooldown();
        if (card is null)
        {
            Log.Error("The free card found no card to give.");
            return;
        }
        OnOpenedCard(card, 1);
    }

    public void OpenCardByRarity(CardRarity rarity)
    {
        if (RollForCard(rarity) is { } card)
            OnOpenedCard(card, 1);
        else
            Log.Error($"No card of the rarity {rarity} can be given.");
    }

    public void OpenCardById(int ID, int quantity) => OnOpenedCard(Game.CardsController.GetCard(ID), quantity);

    /// <summary>A random card of the rarity; none when the collection has no card of it.</summary>
    public Card? RollForCard(CardRarity rarity)
    {
        var cards = Game.CardsController.GetCardsOfRarity(rarity);
        return cards.Count == 0 ? null : cards[Rng.Range(0, cards.Count)];
    }

    /// <summary>Grants the card's shards, saves, and shows the card in the card-opening screen.</summary>
    public void OnOpenedCard(Card card, int quantity)
    {
        Game.CardsController.AddShards(card.ID, quantity);
        if (App.HasGameCycleController)
            App.GameCycleController.CreateAutoSave(createCloudSave: true);
        ChestMechanicController.Present(new CardOpeningInfo(card, quantity), force: false);
    }

    /// <summary>After a full reset, the new game keeps the date of the last free card.</summary>
    public void UpdateCooldownTimer(DateTime lastFreeCardTaken)
    {
        _status.LastFreeCardTaken = lastFreeCardTaken;
        UpdateState();
    }

    /// <summary>A card taken at any hour of a day comes again at the reset time of the next.</summary>
    public DateTime CalculateResetTime() => _status.LastFreeCardTaken.AddDays(1) + _settings.FreeCardResetTime;

    private void UpdateState()
    {
        if (App.Time >= CalculateResetTime())
        {
            _nextFreeCardTimer?.Cancel();
            _nextFreeCardTimer = null;
            _cardState.Value = FreeStoreCardState.Available;
            return;
        }
        StartCooldown();
    }

    private void StartCooldown()
    {
        _nextFreeCardTimer?.Cancel();
        _cardState.Value = FreeStoreCardState.Cooldown;
        _nextFreeCardTimer = Game.TimeSystem.AddTimer(CalculateResetTime(), _ =>
            _cardState.Value = FreeStoreCardState.Available
        );
    }

    private CardRarity? RollRarity()
    {
        var weights = FreeStoreCardData.PossibleRarityWeights;
        var sum = 0f;
        foreach (var (_, weight) in weights)
            sum += Math.Max(0, weight);
        if (sum <= 0)
            return null;
        var draw = Rng.Range(0f, sum);
        var running = 0f;
        CardRarity? last = null;
        foreach (var (rarity, weight) in weights)
        {
            if (weight <= 0)
                continue;
            last = rarity;
            running += weight;
            if (running >= draw)
                return rarity;
        }
        return last;
    }
}
