using Korvel.Agents.Model;
using Korvel.Agents.Stats;
using Korvel.Combat.Effects;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Economy.Gold;
using Korvel.Services.Registry;
using Korvel.Shell.Holders;

namespace Korvel.Economy.Cards;

/// <summary>
/// A base's card slots. A directive card in a slot keeps the effects of its current level in the active effects; a
/// character card brings its special member into the base through his guild, with bonuses that grow with its level.
/// In the event base both kinds share the directive row.
/// </summary>
[TypeAlias(TypeAlias.ActiveCardsMechanic)]
public sealed class ActiveCardsMechanic : MainController, IActivatable
{
    /// <summary>The id of the stat modifiers put on card members.</summary>
    public const string CardBonus = "Card Bonus";

    private readonly ReactiveList<int> _activeDirectiveCardsIDs = [];
    private readonly ReactiveList<int> _activeCharacterCardsIDs = [];
    private readonly Dictionary<int, IDisposable> _cardsSubs = [];
    private readonly ReactiveProperty<int> _unlockedDirectiveSlots = new(0);
    private readonly ReactiveProperty<int> _unlockedCharacterSlots = new(0);
    private readonly Dictionary<int, BaseAgentController> _spawnedCharacters = [];
    private IDisposable? _levelupSub;
    private ActiveCardsStatus _status = null!;
    private CardsController? _cardsController;
    private IActiveEffectsController? _effectsManager;

    public override TypeAlias TypeAlias => TypeAlias.ActiveCardsMechanic;

    public ActiveCardsControllerSettings Settings { get; private set; } = null!;

    public bool IsActive { get; private set; }

    public IReadOnlyReactiveList<int> ActiveDirectiveCardsIDs => _activeDirectiveCardsIDs;

    public IReadOnlyReactiveList<int> ActiveCharacterCardsIDs => _activeCharacterCardsIDs;

    public ReadOnlyReactiveProperty<int> UnlockedDirectiveSlots => _unlockedDirectiveSlots;

    public ReadOnlyReactiveProperty<int> UnlockedCharacterSlots => _unlockedCharacterSlots;

    public int SlotsCap => Settings.SlotsCap;

    public IReadOnlyList<int> DirectiveSlotUnlockUnlockPrices => Settings.DirectiveSlotUnlockUnlockPrices;

    public IReadOnlyList<int> CharacterSlotUnlockPrices => Settings.CharacterSlotUnlockUnlockPrices;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _status = entity.GetOrAddComponent<ActiveCardsStatus>(TypeAlias.ActiveCardsMechanicStatus);
        Settings = entity.GetRequiredStaticComponent<ActiveCardsControllerSettings>();
    }

    public override void OnAfterCreated()
    {
        _status.UnlockedDirectiveSlots = Settings.DirectiveSlotsUnlockedOnStart;
        _status.UnlockedCharacterSlots = Settings.CharacterSlotsUnlockedOnStart;
        _unlockedDirectiveSlots.Value = _status.UnlockedDirectiveSlots;
        _unlockedCharacterSlots.Value = _status.UnlockedCharacterSlots;
    }

    public override void OnAfterLoaded()
    {
        if (_status.IsCharacterSlotsUpdateNeeded)
            _status.UnlockedCharacterSlots = Settings.CharacterSlotsUnlockedOnStart;
        _unlockedDirectiveSlots.Value = _status.UnlockedDirectiveSlots;
        _unlockedCharacterSlots.Value = _status.UnlockedCharacterSlots;
    }

    /// <summary>Puts the saved cards back: directive effects at once, card members as their guilds load them.</summary>
    public void Activate()
    {
        if (IsActive)
            return;
        _cardsController = Game.CardsController;
        _effectsManager = ServicesRegistry.Get<IActiveEffectsController>()
            ?? throw new InvalidOperationException("No game is running, so there are no effects.");
        foreach (var id in _status.ActiveCardsIDs)
            SetUpInDirectiveRow(_cardsController.GetCard(id));
        foreach (var id in _status.ActiveCharacterCardsIDs)
        {
            if (_cardsController.GetCard(id) is CharacterCard)
                _activeCharacterCardsIDs.Add(id);
        }
        _levelupSub = Game.MessageBroker?.Receive<CardLeveledUpMessage>().Subscribe(OnCardLeveledUp);
        IsActive = true;
    }

    /// <summary>Takes the effects out and empties the rows; the status keeps the cards for the next activation.</summary>
    public void Deactivate()
    {
        if (!IsActive)
            return;
        IsActive = false;
        foreach (var id in _status.ActiveCardsIDs)
        {
            RemoveEffects(_cardsController!.GetCard(id));
            // A character card of the event base sits in the directive row with no level subscription.
            if (_cardsSubs.Remove(id, out var subscription))
                subscription.Dispose();
            _activeDirectiveCardsIDs.Remove(id);
        }
        _levelupSub?.Dispose();
        _levelupSub = null;
        _spawnedCharacters.Clear();
        _activeDirectiveCardsIDs.Clear();
        _activeCharacterCardsIDs.Clear();
    }

    public override void Disable()
    {
        Deactivate();
        base.Disable();
    }

    public void UnlockDirectiveSlot() => UnlockSlot(isCharacter: false);

    public void UnlockCharacterSlot() => UnlockSlot(isCharacter: true);

    /// <summary>The cards screens offer a slot only while a row has room; this does not count the slots.</summary>
    public void ActivateCard(int ID)
    {
        var card = Cards().GetCard(ID);
        if (card is CharacterCard character)
            ActivateCharacterCard(character).Forget();
        else
            ActivateDirectiveCard(card);
        Game.MessageBroker?.Publish(new CardActivatedMessage(card));
    }

    public void DeactivateCard(int ID)
    {
        var card = Cards().GetCard(ID);
        if (card is CharacterCard character)
            DeactivateCharacterCard(character);
        else
            DeactivateDirectiveCard(card);
    }

    public bool IsCardActive(int ID) =>
        IsActive && (_status.ActiveCardsIDs.Contains(ID) || _status.ActiveCharacterCardsIDs.Contains(ID));

    /// <summary>
    /// Binds a member that his guild has just made or loaded to his card. The guilds load before the mechanic is
    /// active, so this reads the game's collection itself.
    /// </summary>
    public void LinqAgentToCard(BaseAgentController agent)
    {
        if (!agent.IsSpecial)
            return;
        if (Game.CardsController.GetCard(agent.CardId) is not CharacterCard card)
            return;
        if (!_spawnedCharacters.TryAdd(card.ID, agent))
            return;
        GiveCardBonuses(agent, card);
    }

    private CardsController Cards() => _cardsController ?? Game.CardsController;

    private void UnlockSlot(bool isCharacter)
    {
        if (!IsActive)
            return;
        var open = isCharacter ? _status.UnlockedCharacterSlots : _status.UnlockedDirectiveSlots;
        if (open >= SlotsCap)
            return;
        var prices = isCharacter ? CharacterSlotUnlockPrices : DirectiveSlotUnlockUnlockPrices;
        var price = open < prices.Count ? prices[open] : 0;
        // The gold service ignores a spend it cannot cover, so the balance is tested here, or the slot would be free.
        if (!Game.GoldController.CanSpend(price))
            return;
        Game.GoldController.SpendGold(price, isCharacter ? GoldSink.CharacterSlot : GoldSink.DirectiveSlot);
        if (isCharacter)
            _unlockedCharacterSlots.Value = ++_status.UnlockedCharacterSlots;
        else
            _unlockedDirectiveSlots.Value = ++_status.UnlockedDirectiveSlots;
        AutoSave();
    }

    private void ActivateDirectiveCard(Card card)
    {
        if (!IsActive)
        {
            Log.Error("Cannot activate a card - " + GetType().Name + " is not activated");
            return;
        }
        if (!_status.ActiveCardsIDs.Add(card.ID))
        {
            Log.Error(string.Format("Cannot activate card with {0} id - it is already active", card.ID));
            return;
        }
        SetUpInDirectiveRow(card);
        AutoSave();
    }

    private async Task ActivateCharacterCard(CharacterCard card)
    {
        if (!IsActive)
        {
            Log.Error("Cannot activate a card - " + GetType().Name + " is not activated");
            return;
        }
        var inEvent = Game.IsEventCenter();
        var ids = inEvent ? _status.ActiveCardsIDs : _status.ActiveCharacterCardsIDs;
        if (!ids.Add(card.ID))
        {
            Log.Error(string.Format("Cannot activate card with {0} id - it is already active", card.ID));
            return;
        }
        (inEvent ? _activeDirectiveCardsIDs : _activeCharacterCardsIDs).Add(card.ID);

        var agent = await card.OnActivated();
        if (!IsActive || !ids.Contains(card.ID))
        {
            // Taken out of its slot, or the base left, while the member was being hired: he does not stay.
            card.OnDeactivated(agent);
            return;
        }
        _spawnedCharacters[card.ID] = agent;
        // The new member works with his card's bonuses at once, and the save that follows holds them.
        GiveCardBonuses(agent, card);
        AutoSave();
    }

    private void DeactivateDirectiveCard(Card card)
    {
        if (!IsActive)
        {
            Log.Error("Cannot deactivate a card - " + GetType().Name + " is not activated");
            return;
        }
        if (!_status.ActiveCardsIDs.Remove(card.ID))
        {
            Log.Error(string.Format("Cannot deactivate card with {0} id - it is not active", card.ID));
            return;
        }
        RemoveEffects(card);
        if (_cardsSubs.Remove(card.ID, out var subscription))
            subscription.Dispose();
        _activeDirectiveCardsIDs.Remove(card.ID);
        AutoSave();
    }

    private void DeactivateCharacterCard(CharacterCard card)
    {
        if (!IsActive)
        {
            Log.Error("Cannot deactivate a card - " + GetType().Name + " is not activated");
            return;
        }
        var inEvent = Game.IsEventCenter();
        var ids = inEvent ? _status.ActiveCardsIDs : _status.ActiveCharacterCardsIDs;
        if (!ids.Remove(card.ID))
        {
            Log.Error(string.Format("Cannot deactivate card with {0} id - it is not active", card.ID));
            return;
        }
        (inEvent ? _activeDirectiveCardsIDs : _activeCharacterCardsIDs).Remove(card.ID);
        if (_spawnedCharacters.Remove(card.ID, out var agent))
            card.OnDeactivated(agent);
        AutoSave();
    }

    /// <summary>The effects of the card's level go in now and follow every change of its level.</summary>
    private void SetUpInDirectiveRow(Card card)
    {
        var subscriptions = new CompositeDisposable(
            card.LevelData.OnBeforeLevelChanged.Subscribe(_ => RemoveEffects(card)),
            card.LevelData.Level.Subscribe(_ => AddEffects(card))
        );
        if (_cardsSubs.Remove(card.ID, out var old))
            old.Dispose();
        _cardsSubs[card.ID] = subscriptions;
        _activeDirectiveCardsIDs.Add(card.ID);
    }

    private void AddEffects(Card card)
    {
        foreach (var effect in card.GetEffects<FloatEffect>(card.LevelData.Level.CurrentValue))
            _effectsManager?.AddEffect(effect);
    }

    private void RemoveEffects(Card card)
    {
        foreach (var effect in card.GetEffects<FloatEffect>(card.LevelData.Level.CurrentValue))
            _effectsManager?.RemoveEffect(effect);
    }

    private void OnCardLeveledUp(CardLeveledUpMessage message)
    {
        if (!_activeCharacterCardsIDs.Contains(message.ID) || !Game.HasGameState)
            return;
        if (_spawnedCharacters.TryGetValue(message.ID, out var agent))
            GiveCardBonuses(agent, (CharacterCard)Cards().GetCard(message.ID));
    }

    /// <summary>Level × the card's value for each stat it lists, replacing the bonus given before.</summary>
    private static void GiveCardBonuses(BaseAgentController agent, CharacterCard card)
    {
        var level = card.LevelData.Level.CurrentValue;
        if (level <= 0 || agent.StatsEditor is not { } editor)
            return;
        foreach (var (stat, perLevel) in card.PerLevelChanges)
            editor.ReplaceStatModifier(stat, ModifierType.Term, level * perLevel, CardBonus);
    }

    private static void AutoSave()
    {
        if (App.HasGameCycleController)
            App.GameCycleController.CreateAutoSave(createCloudSave: true);
    }
}
