using Korvel.Analytics.Events;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Economy.Cards;

/// <summary>
/// The game's chests, and the one service through which chests and card shards are handed out. Each grant makes an
/// opening result that the card-opening screen plays. Paying for a chest is the caller's business.
/// </summary>
[TypeAlias(TypeAlias.ChestMechanicController)]
public sealed class ChestMechanicController : EntityController
{
    private readonly List<Chest> _chests = [];
    private ChestMechanicSettings _settings = null!;

    public override TypeAlias TypeAlias => TypeAlias.ChestMechanicController;

    public IReadOnlyList<Chest> Chests => _chests;

    public IReadOnlyList<ChestConfig> ChestConfigs => _settings.ChestConfigs;

    private static CardsController Collection => Game.CardsController;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _settings = entity.GetRequiredStaticComponent<ChestMechanicSettings>();
    }

    public override Task<bool> Initialize()
    {
        _chests.Clear();
        foreach (var config in _settings.ChestConfigs)
            _chests.Add(config.ToChest());
        return Task.FromResult(true);
    }

    public ChestConfig ChestConfig(ChestType type) => _settings.GetChestConfig(type);

    /// <summary>Opens a chest, saves and shows what it held.</summary>
    public void OpenChest(Chest chest)
    {
        var data = GetChestOpeningData(chest);
        AutoSave();
        Present(data, force: false);
    }

    /// <summary>Nothing when no such chest is configured.</summary>
    public void OpenChest(ChestType type)
    {
        if (FindChest(type) is { } chest)
            OpenChest(chest);
    }

    public ChestOpeningData GetChestOpeningData(ChestType type) => GetChestOpeningData(RequiredChest(type));

    /// <summary>Rolls the chest's cards, adds their shards to the collection and reports the opening.</summary>
    public ChestOpeningData GetChestOpeningData(Chest chest)
    {
        var cards = GenerateChestContent(chest);
        AddCardsToCollection(cards);
        var hasVaccine = false;
        if (
            chest.ChestType == ChestType.ZombieEventChest
            && chest is ZombieChest zombie
            && Game.GetEventController(Korvel.Bases.Centers.CenterType.ZombieEvent)
                is Korvel.Economy.Events.ZombieEventController zombieEvent
        )
        {
            var hadBoost = zombieEvent.HasPointsBoost;
            hasVaccine = zombie.HasVaccine();
            zombieEvent.OnChestOpened();
            if (hasVaccine)
                zombieEvent.WeGotPointsBoost();
            VelquarinAnalytics.Log(
                new EventChestPurchasedEvent(
                    zombieEvent.EventCenterType.ToString(),
                    hadBoost,
                    hasVaccine,
                    zombieEvent.NumberOfOpenedChests
                )
            );
        }
        VelquarinAnalytics.Log(new ChestPurchasedEvent(chest.ChestType, cards));
        ProductAnalyticsHelper.OnGoldSpent(GoldSpendingReasonType.Chest, (int)chest.Price, chest.ID);
        return new ChestOpeningData(chest, cards, hasVaccine);
    }

    /// <summary>Shards of a given card, without a presentation.</summary>
    public CardOpeningInfo GetCardOpeningInfo(CardId cardId, int shards)
    {
        var card = Collection.GetCard(cardId);
        Collection.AddShards(card.ID, shards);
        return new CardOpeningInfo(card, shards);
    }

    /// <summary><paramref name="amount"/> random cards of one rarity, one result per distinct card.</summary>
    public IOpeningResult? AddShards(bool showOpening, CardRarity type, int amount)
    {
        var counts = new List<(Card card, int count)>();
        var ofRarity = Collection.GetCardsOfRarity(type);
        for (var i = 0; i < amount && ofRarity.Count > 0; i++)
        {
            var card = ofRarity[Rng.Range(0, ofRarity.Count)];
            var index = counts.FindIndex(entry => entry.card == card);
            if (index < 0)
                counts.Add((card, 1));
            else
                counts[index] = (card, counts[index].count + 1);
        }
        var chain = new Chain();
        foreach (var (card, count) in counts)
            chain.Add(GetCardOpeningInfo(card.CardId, count));
        return Finish(chain, showOpening);
    }

    /// <summary><paramref name="amount"/> chests of one type, played one after another.</summary>
    public IOpeningResult? AddChests(bool showOpening, ChestType type, int amount)
    {
        var chest = RequiredChest(type);
        var chain = new Chain();
        for (var i = 0; i < amount; i++)
            chain.Add(GetChestOpeningData(chest));
        return Finish(chain, showOpening);
    }

    /// <summary>The given cards' shards first, then the given chests, as one chain.</summary>
    public IOpeningResult? AddShardsAndChests(bool showOpening, (CardId, int)[] cards, ChestType[] chests)
    {
        var chain = new Chain();
        foreach (var (cardId, count) in cards)
            chain.Add(GetCardOpeningInfo(cardId, count));
        foreach (var type in chests)
            chain.Add(GetChestOpeningData(RequiredChest(type)));
        return Finish(chain, showOpening);
    }

    /// <summary>
    /// Every folder starts at its minimum; further cards, up to the total or the sum of the maxima, go to rarities
    /// by weight, a rarity at its maximum taking none. Minima above the total are kept as they are.
    /// </summary>
    public static List<(CardRarity rarity, int count)> CalculateCardsToRarity(Chest chest)
    {
        var folders = chest.FoldersSettings.FolderRollSettings;
        var counts = new List<(CardRarity rarity, int count)>(folders.Length);
        var seen = new HashSet<CardRarity>();
        var sum = 0;
        var maxTotal = 0;
        foreach (var folder in folders)
        {
            if (!seen.Add(folder.Rarity))
                throw new ArgumentException($"The chest {chest.ID} lists the rarity {folder.Rarity} twice.");
            counts.Add((folder.Rarity, folder.Minimal));
            sum += folder.Minimal;
            maxTotal += folder.Maximum;
        }

        var limit = Math.Min(chest.FoldersSettings.TotalAmount, maxTotal);
        var weights = new float[folders.Length];
        while (sum < limit)
        {
            var weightSum = 0f;
            for (var i = 0; i < folders.Length; i++)
            {
                weights[i] = counts[i].count < folders[i].Maximum ? Math.Max(0, folders[i].Weight) : 0;
                weightSum += weights[i];
            }
            // A configuration in which no rarity can grow any more holds what it has.
            if (weightSum <= 0)
                break;
            var picked = PickByWeight(weights, weightSum);
            counts[picked] = (counts[picked].rarity, counts[picked].count + 1);
            sum++;
        }
        return counts;
    }

    /// <summary>The cards of each rarity drawn uniformly, with repetition, in the order of the roll.</summary>
    public List<Card> GenerateChestContent(Chest chest)
    {
        var cards = new List<Card>();
        foreach (var (rarity, count) in CalculateCardsToRarity(chest))
        {
            var ofRarity = Collection.GetCardsOfRarity(rarity);
            if (ofRarity.Count == 0)
            {
                if (count > 0)
                    Log.Error($"The chest {chest.ID} holds {rarity} cards, and the collection has none.");
                continue;
            }
            for (var i = 0; i < count; i++)
                cards.Add(ofRarity[Rng.Range(0, ofRarity.Count)]);
        }
        return cards;
    }

    /// <summary>Each distinct card once, with as many shards as it was drawn, in order of first draw.</summary>
    public static void AddCardsToCollection(List<Card> cards)
    {
        var order = new List<Card>();
        var counts = new Dictionary<Card, int>();
        foreach (var card in cards)
        {
            if (counts.TryAdd(card, 1))
                order.Add(card);
            else
                counts[card]++;
        }
        foreach (var card in order)
            Collection.AddShards(card.ID, counts[card]);
    }

    /// <summary>The first index whose running sum reaches a draw in 0..sum; a weight of 0 is never taken.</summary>
    private static int PickByWeight(float[] weights, float sum)
    {
        var draw = Rng.Range(0f, sum);
        var running = 0f;
        var last = -1;
        for (var i = 0; i < weights.Length; i++)
        {
            if (weights[i] <= 0)
                continue;
            last = i;
            running += weights[i];
            if (running >= draw)
                return i;
        }
        return last;
    }

    private Chest? FindChest(ChestType type) => _chests.FirstOrDefault(chest => chest.ChestType == type);

    private Chest RequiredChest(ChestType type) =>
        FindChest(type) ?? throw new InvalidOperationException($"No chest of the type {type} is configured.");

    /// <summary>Saves, shows the chain when asked, and gives its first result.</summary>
    private static IOpeningResult? Finish(Chain chain, bool showOpening)
    {
        AutoSave();
        if (showOpening && chain.Root is { } root)
            Present(root, force: true);
        return chain.Root;
    }

    private static void AutoSave()
    {
        if (App.HasGameCycleController)
            App.GameCycleController.CreateAutoSave(createCloudSave: true);
    }

    /// <summary>Batch grants push past a screen being prepared; a single chest waits its turn.</summary>
    internal static void Present(IOpeningResult result, bool force) =>
        UiManager.Instance?.ShowUiElement(
            UiElementType.CaseOpeningScreen,
            result,
            TransitionMode.OpenOrClose,
            force: force,
            ignorePreparing: force
        );

    /// <summary>Keeps the first result as the root and links each new one after the last.</summary>
    private sealed class Chain
    {
        private IOpeningResult? _last;

        public IOpeningResult? Root { get; private set; }

        public void Add(IOpeningResult result)
        {
            if (_last is null)
                Root = result;
            else
                _last.Next = result;
            _last = result;
        }
    }
}
