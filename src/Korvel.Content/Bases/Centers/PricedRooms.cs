using Korvel.Agents.Model;
using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Content.Bases.Modules;
using Korvel.Core.Blueprints;
using Korvel.Economy.Money;
using Korvel.Engine.Assets;
using Korvel.Recruits.Cleaners;
using Korvel.Recruits.Cooks;
using Korvel.Recruits.Engineers;
using Korvel.Recruits.Mechanics;
using Korvel.Recruits.Medics;
using Korvel.Recruits.Sentinels;
using Korvel.Recruits.Sergeants;
using Korvel.Recruits.Staff;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The rooms of a base whose prices are its own: a copy of every room's blueprint under the base's name, its cash
/// prices and the safe's capacity scaled by the base's price scale, the hire of each trade by its own scale and the
/// setting up of its later bunks by its bunk scale, and the rooms it holds pointed at their own copies.
/// The rooms' own blueprints stay as they are, so a save that holds them still loads.
/// </summary>
public static class PricedRooms
{
    /// <summary>The blueprint a base lays for a room: the room's own, or the base's copy of it.</summary>
    public static string Name(string blueprint, CenterType type, float scale) =>
        scale == 1 ? blueprint : $"{blueprint}@{type}";

    /// <summary>The base's copies of every room; none for a base at the rooms' own prices.</summary>
    public static IEnumerable<EntityBuilder> Of(CenterBase center)
    {
        if (center.PriceScale == 1)
            return [];
        var rooms = RoomKinds.Blueprints().ToList();
        var own = Own(rooms, center);
        return rooms.Select(room => Priced(room, center, own));
    }

    /// <summary>The id of each room's own blueprint, to the id of the base's copy of it.</summary>
    private static Dictionary<int, int> Own(IEnumerable<EntityBuilder> rooms, CenterBase center) =>
        rooms.ToDictionary(
            room => StableHash.Of(room.Name),
            room => StableHash.Of(Name(room.Name, center.Type, center.PriceScale))
        );

    /// <summary>Lays the base's copies in place of the rooms' own blueprints in its starting rooms.</summary>
    public static CenterModulesSettings Laid(CenterModulesSettings modules, CenterBase center)
    {
        if (center.PriceScale == 1)
            return modules;
        Repoint(
            Own(RoomKinds.Blueprints(), center),
            [.. CenterModuleSlots.All.Select(slot => slot.Info(modules, center.Type)), .. modules.defenseTowers]
        );
        return modules;
    }

    private static EntityBuilder Priced(EntityBuilder room, CenterBase center, Dictionary<int, int> own) =>
        new()
        {
            Name = Name(room.Name, center.Type, center.PriceScale),
            componentBuilders = [.. room.componentBuilders.Select(builder => Priced(builder, center, own))],
        };

    private static ComponentBuilder Priced(ComponentBuilder builder, CenterBase center, Dictionary<int, int> own)
    {
        switch (Cloner.DeepCopy(builder))
        {
            case ConstructionSettingsBuilder { component: var settings } construction:
                if (settings.currency == Currency.Cash)
                    settings.constructionCost = Round(settings.constructionCost * center.PriceScale);
                return construction;
            case FacilitiesSettingsBuilder { component: var settings } facilities:
                foreach (var facility in settings.facilities)
                {
                    facility.tiers =
                    [
                        .. facility.tiers.Select(
                            (tier, index) => Priced(tier, Tiered(center, index), center.DearestTier)
                        ),
                    ];
                    if (facility.facilityType == FacilityType.Headquarters_Safe)
                        LastSafePrices(facility.tiers, center.LastSafePrices);
                }
                LaterBunks(settings.facilities, center);
                return facilities;
            case SectorSettingsBuilder { component: var held } sector:
                Repoint(own, held.barrack, held.training, held.shootingGround);
                return sector;
            case BlockModulesSettingsBuilder { component: var rooms } block:
                Repoint(own, rooms.livingRoom, rooms.hall, rooms.bathRoom);
                return block;
            case { Component: GuildSettings { staffInfo: var staff } settings } guild:
                staff.hireCost = Round(staff.hireCost * center.HireScale(Trade(settings)));
                return guild;
            // The engineers' terms are not a guild's settings of the common kind, yet they are hired as the others.
            case EngineerSettingsBuilder { component: var engineers } guild:
                engineers.staffInfo.hireCost = Round(
                    engineers.staffInfo.hireCost * center.HireScale(AgentType.Engineer)
                );
                return guild;
            default:
                return builder;
        }
    }

    /// <summary>The trade whose hiring terms these are.</summary>
    private static AgentType Trade(GuildSettings settings) =>
        settings switch
        {
            CooksSettings => AgentType.Cook,
            MechanicSettings => AgentType.Mechanic,
            MedicSettings => AgentType.Medic,
            SergeantSettings => AgentType.Sergeant,
            SentinelSettings => AgentType.Sentinel,
            CleanerSettings => AgentType.Cleaner,
            _ => AgentType.None,
        };

    /// <summary>
    /// A facility's tier of this index against its own price: the base's scale, and its upgrade scale for the second
    /// tier and again for the third. A safe's fourth is scaled as its third, or it would stand alone far past every other.
    /// </summary>
    public static float Tiered(CenterBase center, int index) =>
        center.PriceScale * MathF.Pow(center.UpgradeScale, Math.Min(index, 2));

    /// <summary>What a tier costs grows with the base, and so does the cash a safe holds, so that the prices fit in it.</summary>
    private static FacilityTier Priced(FacilityTier tier, float scale, int dearest)
    {
        tier.unlockCost = Round(tier.unlockCost * scale);
        if (dearest > 0)
            tier.unlockCost = Math.Min(tier.unlockCost, dearest);
        tier.addedSafeCapacityProfit = Round(tier.addedSafeCapacityProfit * scale);
        return tier;
    }

    /// <summary>
    /// The bunks past the first rows, room for the recruits a base takes in once it feeds and trains the first ones, are
    /// set up at the base's bunk scale; their later tiers only rest the sleepers better and keep their scaled prices, but
    /// none costs less than the tier before it.
    /// </summary>
    private static void LaterBunks(FacilityInfo[] facilities, CenterBase center)
    {
        if (center.BunkScale is not { } scale)
            return;
        foreach (
            var row in facilities
                .Where(facility => facility.facilityType == FacilityType.Living_Room_Bed)
                .Skip(FirstBunkRows)
        )
        {
            var tiers = row.tiers;
            tiers[0].unlockCost = Round(tiers[0].unlockCost * scale / center.PriceScale);
            if (center.DearestTier > 0)
                tiers[0].unlockCost = Math.Min(tiers[0].unlockCost, center.DearestTier);
            for (var index = 1; index < tiers.Length; index++)
                tiers[index].unlockCost = Math.Max(tiers[index].unlockCost, tiers[index - 1].unlockCost);
        }
    }

    /// <summary>
    /// The rows of bunks every base sets up at its own prices: room for the first eight recruits, so that a party that rode
    /// in from the last base finds a bunk as soon as the base has fed and trained its first few.
    /// </summary>
    public const int FirstBunkRows = 3;

    /// <summary>The base's own prices for the safe's last tiers, the last price for its last tier.</summary>
    private static void LastSafePrices(FacilityTier[] tiers, IReadOnlyList<int> prices)
    {
        var first = Math.Max(1, tiers.Length - prices.Count);
        for (var index = first; index < tiers.Length; index++)
            tiers[index].unlockCost = prices[index - tiers.Length + prices.Count];
    }

    /// <summary>Points a base's rooms, and those its rooms hold, at the base's own copies.</summary>
    public static void Repoint(Dictionary<int, int> own, params IEnumerable<ModuleInfo?> infos)
    {
        foreach (var info in infos)
        {
            if (info is not null && own.TryGetValue(info.config, out var priced))
                info.config = priced;
        }
    }

    /// <summary>To a round figure a player reads at a glance: 375, 565, 3400, 45000.</summary>
    public static int Round(float price)
    {
        if (price <= 0)
            return 0;
        var step = Math.Max(5, Math.Pow(10, Math.Floor(Math.Log10(price)) - 1) / 2);
        return (int)(Math.Round(price / step, MidpointRounding.AwayFromZero) * step);
    }
}
