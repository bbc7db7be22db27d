using Korvel.Combat.Effects;
using Korvel.Shell.Holders;

namespace Korvel.Economy.Cards;

/// <summary>A card of the running game: its config's data, taken once, and its level and shards.</summary>
public class Card
{
    private readonly Dictionary<int, List<Effect>>? _effectsByLevels;
    private readonly LevelData _levelData;
    private readonly string _analyticsID;

    public Card(CardConfig config, LevelData levelData, Dictionary<int, List<Effect>>? effectsByLevels)
    {
        CardId = config.CardId;
        ID = config.ID;
        Name = config.LocalizedName;
        Description = config.Description;
        Rarity = config.Rarity;
        Picture = config.Picture;
        SmallPreview = config.SmallPreview;
        _analyticsID = config.AnalyticsID;
        _levelData = levelData;
        _effectsByLevels = effectsByLevels;
    }

    public CardId CardId { get; }

    public int ID { get; }

    public string Name { get; }

    public string Description { get; }

    public CardRarity Rarity { get; }

    public Sprite? Picture { get; }

    public Sprite? SmallPreview { get; }

    public IReadonlyLevelData LevelData => _levelData;

    public string AnalyticsID => _analyticsID;

    public bool IsEnoughGoldToLevelUpCard() => Game.GoldController.CanSpend(_levelData.LevelUpCost);

    public bool IsEnoughShardsToLevelUpCard() => _levelData.IsEnoughShardsToLevelUp;

    public void SetDataOnLoad(int level, int shards) => _levelData.SetDataOnLoad(level, shards);

    /// <summary>
    /// Levels given without gold. Zero levels gives a card that is not owned yet its first level, when it has the
    /// shards for it, and does nothing to any other.
    /// </summary>
    public void AddLevels(int levels)
    {
        if (levels == 0)
        {
            if (_levelData.Level.CurrentValue != 0 || !_levelData.IsEnoughShardsToLevelUp)
                return;
            _levelData.LevelUp();
        }
        else
        {
            _levelData.AddLevels(levels);
        }
        Game.MessageBroker?.Publish(new CardLeveledUpMessage(ID));
    }

    public void AddShards(int shards)
    {
        var before = _levelData.GetShards();
        _levelData.AddShards(shards);
        Game.MessageBroker?.Publish(new CardShardsAddedMessage(ID, before));
    }

    public void LevelUp() => _levelData.LevelUp();

    /// <summary>The effects of class <typeparamref name="T"/> at a level; none at level 0 or for a card without effects.</summary>
    public IEnumerable<T> GetEffects<T>(int level)
        where T : Effect
    {
        if (level == 0 || _effectsByLevels is null || _effectsByLevels.Count == 0)
            return [];
        if (_effectsByLevels.TryGetValue(level, out var effects))
            return effects.OfType<T>();
        throw new ArgumentException(
            string.Format("Level {0} not found. Max present is {1}", level, _effectsByLevels.Keys.Max())
        );
    }

    public override string ToString() => $"{CardId} ({ID}) {_levelData}";
}
