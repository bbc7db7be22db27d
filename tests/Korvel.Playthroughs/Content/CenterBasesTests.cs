using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Content.Balance;
using Korvel.Content.Bases.Centers;
using Korvel.Content.Bases.Modules;
using Korvel.Content.Services;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Playtest.Gallery;
using Korvel.Recruits.Cooks;
using Korvel.Recruits.Engineers;
using Korvel.Recruits.Mechanics;
using Korvel.Recruits.Medics;
using Korvel.Recruits.Sergeants;

namespace Korvel.Playthroughs.Content;

/// <summary>Walks every base through every list that is read from the bases' declarations.</summary>
public class CenterBasesTests
{
    public static TheoryData<CenterType> Types => new(CenterBases.All.Select(center => center.Type));

    public static TheoryData<CenterType> WithScenes =>
        new(CenterBases.All.Where(center => center.RegisterScene is not null).Select(center => center.Type));

    private static CenterBase Of(CenterType type) => CenterBases.All.Single(center => center.Type == type);

    [Theory]
    [MemberData(nameof(Types))]
    public void A_base_is_made_once_with_its_own_blueprints_listed_for_the_game(CenterType type)
    {
        var center = Of(type);
        var listed = AssetDatabase.Build().assetInfos!.Select(info => info.assetName).ToList();
        var blueprint = Assert.Single(CenterBlueprints.All(), blueprint => blueprint.Name == type.ToString());

        Assert.Single(listed, name => name == blueprint.Name);
        Assert.All(center.Blueprints(), own => Assert.Single(listed, name => name == own.Name));
        Assert.Equal(type, blueprint.GetComponent<CenterSettings>()!.centerType);
        Assert.Equal(type, blueprint.GetComponent<CenterModulesSettings>()!.centerType);
        // A base with a plan needs a scene to lay it out in, and a scene needs a plan.
        Assert.Equal(center.RegisterScene is not null, center.Plots.Count > 0);
        Assert.Equal(center.RegisterScene is not null, center.SceneIndex >= 0);
    }

    [Theory]
    [MemberData(nameof(WithScenes))]
    public void A_base_with_a_scene_lays_out_exactly_the_rooms_it_starts_with_and_has_a_gallery_page(CenterType type)
    {
        var center = Of(type);
        var modules = center.Modules();
        var held = center.Plots.Where(plot => plot.Parent is null).ToList();

        foreach (var kind in held.Select(plot => plot.Type).Distinct().Where(t => t != ModuleType.TowerDefense))
        {
            var slots = CenterModuleSlots.Of(kind).Where(slot => slot.Info(modules, type) is { config: not 0 });
            Assert.Equal(held.Count(plot => plot.Type == kind), slots.Count());
        }
        foreach (var slot in CenterModuleSlots.All.Where(slot => slot.Info(modules, type) is { config: not 0 }))
            Assert.True(
                held.Any(plot => plot.Type == slot.Type),
                $"{type} starts with a {slot.Type} it has no plot for."
            );
        Assert.Equal(held.Count(plot => plot.Type == ModuleType.TowerDefense), modules.defenseTowers.Length);
        Assert.Contains(typeof(IGalleryPage).Assembly.GetTypes(), page => page.Name == $"{type}Page");
    }

    /// <summary>
    /// The hangar stands in the base itself, the hall inside the barrack inside the sector; the safe's second tier (an
    /// upgrade, dearer again in a later base), what its first adds to the cash a base can hold, and the hire of a
    /// mechanic, who works in the hangar.
    /// </summary>
    [Theory]
    [InlineData(CenterType.Center0, 300, 250, 1000, 10_000, 600)]
    [InlineData(CenterType.Center1, 600, 500, 2000, 20_000, 1200)]
    [InlineData(CenterType.Center2, 1200, 1000, 6800, 40_000, 12_000)]
    [InlineData(CenterType.Center3, 1800, 1500, 14_500, 60_000, 36_000)]
    public void A_later_base_s_rooms_and_staff_cost_more_and_its_safe_holds_more_while_the_outpost_s_cost_less(
        CenterType type,
        int hangar,
        int hall,
        int safeUpgrade,
        int safeCapacity,
        int mechanic
    )
    {
        var listed = AssetDatabase
            .Build()
            .assetInfos!.Where(info => info.asset is EntityBuilder)
            .ToDictionary(info => info.hash, info => (EntityBuilder)info.asset!);
        var modules = CenterBlueprints.Blueprint(Of(type)).GetComponent<CenterModulesSettings>()!;
        EntityBuilder Room(ModuleInfo info) => listed[info.config];
        static int Cost(EntityBuilder room) => room.GetComponent<ConstructionSettings>()!.constructionCost;

        Assert.Equal(hangar, Cost(Room(modules.hangar)));
        var barrack = Room(Room(modules.sector).GetComponent<SectorSettings>()!.barrack);
        Assert.Equal(hall, Cost(Room(barrack.GetComponent<BarrackModulesSettings>()!.hall)));
        var safe = Room(modules.headquarters)
            .GetComponent<FacilitiesSettings>()!
            .facilities.Single(facility => facility.facilityType == FacilityType.Headquarters_Safe);
        Assert.Equal(safeUpgrade, safe.tiers[1].unlockCost);
        Assert.Equal(safeCapacity, safe.tiers[0].addedSafeCapacityProfit);
        Assert.Equal(mechanic, Room(modules.hangar).GetComponent<MechanicSettings>()!.staffInfo.hireCost);
    }

    /// <summary>
    /// Room for more people costs a later base more than its rooms: each trade (cooks, engineers, mechanics, medics and
    /// sergeants, hired in the kitchen, shelter, hangar, infirmary and office) at its own scale, and its bunks past the
    /// first eight at its bunk scale, so that its staff and garrison grow over its hours. A row's later tiers are never
    /// cheaper than the tier before.
    /// </summary>
    [Theory]
    [InlineData(CenterType.Center1, new[] { 200, 500, 1200, 1500, 800 }, new[] { 0, 450, 1500, 3000 })]
    [InlineData(CenterType.Center2, new[] { 5000, 6000, 12_000, 13_500, 8000 }, new[] { 0, 900, 3000, 15_000 })]
    [InlineData(CenterType.Center3, new[] { 15_000, 17_500, 36_000, 45_000, 20_000 }, new[] { 0, 1350, 4500, 36_000 })]
    public void A_later_base_s_specialists_and_later_bunks_cost_more_than_its_rooms_so_that_its_people_grow_over_its_hours(
        CenterType type,
        int[] hires,
        int[] bunks
    )
    {
        var listed = AssetDatabase
            .Build()
            .assetInfos!.Where(info => info.asset is EntityBuilder)
            .ToDictionary(info => info.hash, info => (EntityBuilder)info.asset!);
        var modules = CenterBlueprints.Blueprint(Of(type)).GetComponent<CenterModulesSettings>()!;
        EntityBuilder Room(ModuleInfo? info) => listed[info!.config];
        var barrack = Room(Room(modules.sector).GetComponent<SectorSettings>()!.barrack);
        var beds = Room(barrack.GetComponent<BarrackModulesSettings>()!.livingRoom)
            .GetComponent<FacilitiesSettings>()!
            .facilities.Where(facility => facility.facilityType == FacilityType.Living_Room_Bed)
            .ToList();

        Assert.Equal(
            hires,
            new[]
            {
                Room(modules.kitchen).GetComponent<CooksSettings>()!.staffInfo.hireCost,
                Room(modules.shelter).GetComponent<EngineerSettings>()!.staffInfo.hireCost,
                Room(modules.hangar).GetComponent<MechanicSettings>()!.staffInfo.hireCost,
                Room(modules.infirmary).GetComponent<MedicSettings>()!.staffInfo.hireCost,
                Room(modules.office).GetComponent<SergeantSettings>()!.staffInfo.hireCost,
            }
        );
        Assert.Equal(bunks, beds.Select(row => row.tiers[0].unlockCost));
        Assert.All(beds, row =>
            Assert.All(row.tiers.Zip(row.tiers.Skip(1)), pair =>
                Assert.True(pair.First.unlockCost <= pair.Second.unlockCost)
            )
        );
    }

    /// <summary>
    /// What each tier of a base's safe costs: the scaled price, save for the later bases' last tiers, which cost what the
    /// base sets (a few minutes of its income), and never less than the tier before.
    /// </summary>
    [Theory]
    [InlineData(CenterType.Center0, new[] { 0, 1000, 4000, 7000 })]
    [InlineData(CenterType.Center1, new[] { 0, 2000, 8000, 14_000 })]
    [InlineData(CenterType.Center2, new[] { 0, 6800, 26_000, 30_000 })]
    [InlineData(CenterType.Center3, new[] { 0, 14_500, 80_000, 95_000 })]
    public void A_base_s_safe_costs_its_own_prices_tier_by_tier(CenterType type, int[] prices)
    {
        var listed = AssetDatabase
            .Build()
            .assetInfos!.Where(info => info.asset is EntityBuilder)
            .ToDictionary(info => info.hash, info => (EntityBuilder)info.asset!);
        var headquarters = listed[
            CenterBlueprints.Blueprint(Of(type)).GetComponent<CenterModulesSettings>()!.headquarters.config
        ];
        var safe = headquarters
            .GetComponent<FacilitiesSettings>()!
            .facilities.Single(facility => facility.facilityType == FacilityType.Headquarters_Safe);

        Assert.Equal(prices, safe.tiers.Select(tier => tier.unlockCost));
        Assert.All(safe.tiers.Zip(safe.tiers.Skip(1)), pair =>
            Assert.True(pair.First.unlockCost <= pair.Second.unlockCost)
        );
    }

    /// <summary>
    /// The cash a player can hold in a base is the default and every safe built so far, the earlier bases' at their
    /// best: in each base of the campaign the dearest room or tier fits under the fully upgraded safe, and the safe's
    /// last tier under the tier before it.
    /// </summary>
    [Fact]
    public void Every_price_of_the_campaign_s_bases_fits_in_the_safes_a_player_has_built_by_then()
    {
        var earlier = ModulesBalance.DefaultSafeCapacity;
        foreach (var type in new[] { CenterType.Center1, CenterType.Center2, CenterType.Center3 })
        {
            var center = Of(type);
            var rooms = center.PriceScale == 1 ? RoomKinds.Blueprints().ToList() : PricedRooms.Of(center).ToList();
            var tiers = rooms
                .Select(room => room.GetComponent<FacilitiesSettings>())
                .OfType<FacilitiesSettings>()
                .SelectMany(settings => settings.facilities)
                .ToList();
            var safe = tiers.Single(facility => facility.facilityType == FacilityType.Headquarters_Safe).tiers;
            var full = earlier + safe[^1].addedSafeCapacityProfit;
            var dearest = tiers
                .Where(facility => facility.facilityType != FacilityType.Headquarters_Safe)
                .SelectMany(facility => facility.tiers.Select(tier => tier.unlockCost))
                .Concat(rooms.Select(room => room.GetComponent<ConstructionSettings>()?.constructionCost ?? 0))
                .Max();

            Assert.True(dearest <= full, $"{type}: a price of {dearest} over the cap of {full}");
            var beforeLast = earlier + safe[^2].addedSafeCapacityProfit;
            Assert.True(
                safe[^1].unlockCost <= beforeLast,
                $"{type}: the last safe costs {safe[^1].unlockCost} over the cap of {beforeLast}"
            );
            earlier = full;
        }
    }

    [Theory]
    [InlineData(374.9f, 375)]
    [InlineData(562.5f, 565)]
    [InlineData(1125, 1150)]
    [InlineData(3375, 3400)]
    [InlineData(44_990, 45_000)]
    [InlineData(12, 10)]
    [InlineData(0, 0)]
    public void A_scaled_price_is_a_round_figure(float price, int rounded) =>
        Assert.Equal(rounded, PricedRooms.Round(price));
}
