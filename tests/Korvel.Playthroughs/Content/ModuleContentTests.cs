/*
 * Builds the rooms a base can hold and checks that their separate descriptions agree: the
 * facilities and their tiers in the blueprint, the saved starting tiers, and the facility objects
 * in the furnished scene. RoomsByName makes both halves of a room, and the theories pick one out
 * by name. The lists are matched by position alone, so a facility added or moved in one must be
 * added or moved in the others.
 */
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Content.Bases.Centers;
using Korvel.Content.Bases.Modules;
using Korvel.Content.Models;
using Korvel.Core.Blueprints;

namespace Korvel.Playthroughs.Content;

public class ModuleContentTests
{
    private static readonly Model Floor = Floors.Plain(30, 24, Palette.Concrete);

    /// <summary>
    /// Passes names only. Each test calls RoomsByName for itself and furnishes the rooms anew, so
    /// no test works on scene objects another has changed.
    /// </summary>
    public static TheoryData<string> Rooms => new(RoomsByName().Keys);

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_rooms_facilities_line_up_with_its_saved_tiers_and_each_has_a_look_before_and_after_it_is_bought(
        string name
    )
    {
        var (blueprint, anchor) = RoomsByName()[name];
        var infos = blueprint.GetComponent<FacilitiesSettings>()?.facilities ?? [];
        // A room without a saved status counts as having no tiers, so one without facilities
        // passes with empty lists on every side.
        var start = (blueprint.BuildersByType.GetValueOrDefault(typeof(FacilitiesStatus)) as FacilitiesStatusBuilder)
            ?.component
            .facilityTiers
            ?? [];
        // The module's own list: a facility may hold displays of its own that are no facilities of the module.
        IReadOnlyList<FacilityBehaviour> facilities = (IReadOnlyList<FacilityBehaviour>?)
            anchor.Get<FacilitiesModuleBehaviour>()?.facilities
            ?? anchor.GetAllInChildren<FacilityBehaviour>(includeInactive: true);

        // The lengths are compared first because Zip stops at the shortest list and would pass
        // over a facility missing from one of them.
        Assert.Equal(infos.Length, start.Length);
        Assert.Equal(infos.Length, facilities.Count);
        Assert.NotNull(blueprint.GetComponent<BasicModuleSettings>());
        Assert.NotNull(blueprint.GetComponent<ConstructionSettings>());
        foreach (var (info, tier, facility) in infos.Zip(start, facilities))
        {
            // Tier 0 is a facility not yet bought and tier n reads tiers[n - 1], so the number of
            // tiers is itself a valid value.
            Assert.InRange(tier, 0, info.tiers.Length);
            Assert.All(info.tiers, t => Assert.Equal(info.facilityType, t.facilityType));
            Assert.All(info.tiers, t => AssertFillsOnlyWhatItsKindHas(t, $"{name}'s {info.facilityType}"));
            Assert.True(facility._tiers.Count >= 2, $"{facility} has no bought look.");
            Assert.All(facility._tiers, source => Assert.NotNull(source.sceneObject));
        }
    }

    /// <summary>A value outside what the kind shows is never read, so an authored one there is a slip.</summary>
    private static void AssertFillsOnlyWhatItsKindHas(FacilityTier tier, string what)
    {
        (bool Has, bool Filled, string Value)[] checks =
        [
            (tier._hasIncome, tier.income != 0, "income"),
            (tier._hasConsumptions, tier.energyConsumption != 0 || tier.waterConsumption != 0, "consumption"),
            (tier._hasEnergySource, tier.energyProfit != 0, "energy"),
            (tier._hasWaterSource, tier.waterProfit != 0, "water"),
            (tier._hasSafeCapacitySource, tier.addedSafeCapacityProfit != 0, "safe capacity"),
            (tier._isHangar, tier.repairTime != 0, "repair time"),
            (
                tier._isTowerDefense,
                tier.towerHealth != 0
                    || tier.towerDamage != 0
                    || tier.towerReload != 0
                    || tier.towerAttackDistance != 0
                    || tier.towerAttackWarning != 0,
                "tower values"
            ),
        ];
        // Works one way only: a kind that uses a value may leave it at 0, but a kind that does not
        // use it may not fill it.
        foreach (var (has, filled, value) in checks)
            Assert.False(filled && !has, $"{what} has {value}, which its kind does not use.");
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_room_names_as_served_only_what_its_facilities_give_at_their_last_tier(string name)
    {
        var (blueprint, _) = RoomsByName()[name];
        var basic = blueprint.GetComponent<BasicModuleSettings>()!;
        // Collects what the facilities give at their last tier, each stat once however many give
        // it. Values of 0 or less and Time do not count as gains.
        var gains = (blueprint.GetComponent<FacilitiesSettings>()?.facilities ?? [])
            .Where(info => info.tiers.Length > 0)
            .SelectMany(info => info.tiers[^1].MeaningfulStatInfos(finalTier: true))
            .Where(stat => stat.current > 0 && stat.stat != Korvel.Agents.Stats.Stat.Time)
            .Select(stat => stat.stat)
            .ToHashSet();
        Korvel.Agents.Stats.Stat[] served = [basic.firstStat, basic.secondStat, basic.thirdStat];
        var named = served.Where(stat => stat != Korvel.Agents.Stats.Stat.None).ToList();

        Assert.Equal(named.Count, named.Distinct().Count());
        Assert.All(named, stat => Assert.Contains(stat, gains));
        // The room has three places for stats and must use as many as it can: five gains call for
        // three names, two gains for two and none for none.
        Assert.Equal(Math.Min(3, gains.Count), named.Count);
        // Filled from the first on, so that the screen shows no gap.
        Assert.Equal(named, served.Take(named.Count));
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void No_facility_lays_a_face_level_with_the_floor_it_stands_on(string name)
    {
        var (_, anchor) = RoomsByName()[name];
        // Inactive children are included so that the looks of tiers not shown at the moment are
        // checked as well.
        foreach (var facility in anchor.GetAllInChildren<FacilityBehaviour>(includeInactive: true))
        foreach (var (tier, source) in facility._tiers.Index())
        foreach (var renderer in source.sceneObject!.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            var mesh = renderer.Mesh!;
            var level = facility.Transform.Position.Y + Floors.Level;
            for (var i = 0; i < mesh.Indices.Length; i += 3)
            {
                var corners = mesh.Indices.AsSpan(i, 3).ToArray();
                // A triangle fails only when all three corners face up and lie within .01 of the
                // floor's level. A wall that merely stands on the floor passes. Two faces in one
                // plane would flicker as they compete for the same depth.
                Assert.False(
                    corners.All(c => mesh.Normals[c].Y > .99f && Math.Abs(mesh.Positions[c].Y - level) < .01f),
                    $"{name}'s {facility.SceneObject.Name} at tier {tier} has a face in the floor's own plane."
                );
            }
        }
    }

    [Fact]
    public void Rooms_furnished_again_hold_no_triangles_twice()
    {
        // Gathers the meshes into a set, so one used by several facilities or tiers counts once.
        static HashSet<Mesh> Meshes(IEnumerable<SceneObject> anchors) =>
            [
                .. from anchor in anchors
                from facility in anchor.GetAllInChildren<FacilityBehaviour>(includeInactive: true)
                from tier in facility._tiers
                from renderer in tier.sceneObject!.GetAllInChildren<MeshRenderer>(includeInactive: true)
                select renderer.Mesh!,
            ];

        var first = Meshes(RoomsByName().Values.Select(room => room.Anchor));
        var again = Meshes(RoomsByName().Values.Select(room => room.Anchor));

        Assert.NotEmpty(first);
        // The union stays the size of the first set only if the second furnishing brings no mesh
        // that is new; a single one built again would make it larger.
        Assert.Equal(first.Count, first.Union(again).Count());
    }

    [Fact]
    public void Every_center_starts_with_power_water_and_a_safe_that_produce()
    {
        // Each row pairs a room with the facility it depends on and the value that facility must
        // produce, so one loop can check three different profits.
        foreach (
            var (blueprint, type, profit) in new (EntityBuilder, FacilityType, Func<FacilityTier, int>)[]
            {
                (EnergyRoom.Blueprint(), FacilityType.Energy_Generator, tier => tier.energyProfit),
                (WaterRoom.Blueprint(), FacilityType.Water_Pump, tier => tier.waterProfit),
                (HeadquartersRoom.Blueprint(), FacilityType.Headquarters_Safe, tier => tier.addedSafeCapacityProfit),
            }
        )
        {
            var infos = blueprint.GetComponent<FacilitiesSettings>()!.facilities;
            var start = ((FacilitiesStatusBuilder)blueprint.BuildersByType[typeof(FacilitiesStatus)])
                .component
                .facilityTiers;
            // The position found here serves for the starting tiers too, as both lists run in the
            // same order. If the facility is missing, the index is -1 and the next line throws,
            // which fails the test.
            var slot = Array.FindIndex(infos, info => info.facilityType == type);
            // Must come before the profit is read: a starting tier of 0 would ask for tiers[-1].
            Assert.True(start[slot] >= 1, $"{blueprint.Name} starts without its {type}.");
            Assert.True(profit(infos[slot].tiers[start[slot] - 1]) > 0);
        }
    }

    /// <summary>Every room that a base can hold, furnished on a plot of the size the first base to hold it gives it.</summary>
    private static Dictionary<string, (EntityBuilder Blueprint, SceneObject Anchor)> RoomsByName() =>
        RoomKinds
            .All.Where(kind => kind.IsBuilt)
            .ToDictionary(
                kind => kind.Type.ToString(),
                kind =>
                {
                    // Takes the first plot of this type in the order of the bases. First throws if
                    // no base has one, so a built kind without a plot fails the tests that use
                    // this.
                    var plot = CenterBases.All.SelectMany(center => center.Plots).First(plot => plot.Type == kind.Type);
                    var name = kind.Type.ToString();
                    var anchor = ModuleSites.Anchor(name, kind.Module.Controller, 1, Floor, Floor, Floor, anchor =>
                        kind.Furnish!(anchor, plot)
                    );
                    // Only the kind's first blueprint is taken, so the tests say nothing about any
                    // further ones.
                    return (kind.Blueprints().First(), anchor);
                }
            );
}
