using Korvel.Agents.Stats;
using Korvel.Bases.Centers;
using Korvel.Combat.MissionMaps;
using Korvel.Combat.Missions;
using Korvel.Content.Icons;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Services.Sprites;
using MissionSettings = Korvel.Combat.MissionMaps.MissionSettings;

namespace Korvel.Content.Combat.Missions;

/// <summary>What a base's mission map is written with; each base declares its own.</summary>
public static class MissionMapBlueprints
{
    public static EntityBuilder Blueprint(string name, MissionMapSettings map) =>
        new()
        {
            Name = name,
            componentBuilders =
            [
                new TypeComponentBuilder { component = new TypeComponent(TypeAlias.MissionMapController) },
                new MissionMapSettingsBuilder { component = WithIcons(map) },
            ],
        };

    /// <summary>
    /// A base's map: the base on the hex (0, 0), the way from it to the next base, and that base when the map leads to
    /// one.
    /// </summary>
    public static MissionMapSettings FromBase(
        CenterType center,
        Vector2Int[] path,
        LocationSettings? next,
        MissionSettings[] missions
    ) =>
        new()
        {
            _startLocation = Base(center, 0, 0),
            _hasFinishLocation = next is not null,
            _finishLocation = next ?? new(),
            _missions = missions,
            _shortestPath = path,
        };

    /// <summary>A base of the game on its hex of a map.</summary>
    public static LocationSettings Base(CenterType center, int x, int y) =>
        new()
        {
            Position = new(x, y),
            CenterType = center,
            IsRealCenter = true,
        };

    private static MissionMapSettings WithIcons(MissionMapSettings map)
    {
        map._startLocation.Icon = SpriteSource.FromSprite(Icon.Base);
        map._finishLocation.Icon = SpriteSource.FromSprite(Icon.Flag);
        return map;
    }

    public static MissionSettings Mission(
        int x,
        int y,
        Stat stat,
        int goal,
        MissionReward reward,
        bool special = false
    ) =>
        new()
        {
            Position = new(x, y),
            MissionGoal = new() { Stat = stat, Goal = goal },
            MissionReward = reward,
            IsSpecial = special,
        };

    public static MissionReward Cash(int amount, float income = 0) =>
        new()
        {
            RewardType = MissionRewardType.Cash,
            CurrencyAmount = amount,
            Income = income,
        };

    public static MissionReward Gold(int amount) =>
        new() { RewardType = MissionRewardType.Gold, CurrencyAmount = amount };

    /// <summary>One shard of a random card of the rarity.</summary>
    public static MissionReward Card(Korvel.Economy.Cards.CardRarity rarity) =>
        new() { RewardType = MissionRewardType.Card, CardRarity = rarity };

    /// <summary>One shard of the running event's own card; paid only in the event's base.</summary>
    public static MissionReward EventCard() => new() { RewardType = MissionRewardType.EventCard, CurrencyAmount = 1 };
}
