/*
 * Checks that the declared module kinds agree with the controllers, facility types, preparation
 * lists, blueprints, slots and plots that depend on them. Most theories take a module type, fetch
 * its kind through RoomKinds.Of and compare one side of the declaration with the code or content
 * it refers to. Types supplies the values except None, while Built supplies the kinds marked as
 * built, which are the ones expected to have blueprints, a furnisher and a look. The order test
 * reads ModuleKinds, which RoomKinds.Declare has to fill beforehand.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Content.Bases.Centers;
using Korvel.Content.Bases.Modules;
using Korvel.Content.Models;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Playthroughs.Content;

/// <summary>
/// Walks every kind of module through every list that is read from the declarations, so that a kind left out of one
/// fails here instead of drawing nothing in the game.
/// </summary>
public class RoomKindsTests
{
    /// <summary>
    /// Read from the enum rather than from RoomKinds.All, so a value that was never declared still
    /// gets a test case and fails there.
    /// </summary>
    public static TheoryData<ModuleType> Types => new(Enum.GetValues<ModuleType>().Where(t => t != ModuleType.None));

    /// <summary>
    /// Limited to built kinds because the theory that uses it calls Furnish and Look without a null
    /// check.
    /// </summary>
    public static TheoryData<ModuleType> Built => new(RoomKinds.All.Where(kind => kind.IsBuilt).Select(k => k.Type));

    /// <summary>Every plot of every base.</summary>
    private static IEnumerable<PlotPlan> Plots => CenterBases.All.SelectMany(center => center.Plots);

    [Theory]
    [MemberData(nameof(Types))]
    public void Every_kind_of_module_is_declared_once_with_a_controller_of_that_kind(ModuleType type)
    {
        // Single fails both for a type with no kind and for one declared twice.
        var kind = Assert.Single(RoomKinds.All, kind => kind.Type == type);
        // A kind without a stage is not looked up further; only its single declaration is checked.
        if (kind.Module.Stage == ModuleStage.None)
            return;
        // The controller class is found by the alias in its attribute, searching the whole
        // assembly, so two classes with the same alias fail as well.
        var controller = Assert.Single(typeof(ModuleController).Assembly.GetTypes(), t =>
            t.GetCustomAttribute<TypeAliasAttribute>()?.typeAlias == kind.Module.Controller
        );
        Assert.True(controller.IsSubclassOf(typeof(ModuleController)), $"{controller} is no module controller.");
        // The object is created without running a constructor or field initialisers, so ModuleType
        // has to give its answer without relying on instance state.
        var module = (ModuleController)RuntimeHelpers.GetUninitializedObject(controller);
        Assert.Equal(type, module.ModuleType);
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void A_kinds_facilities_lie_in_the_block_of_facility_kinds_that_it_declares(ModuleType type)
    {
        var kind = RoomKinds.Of(type);
        // A blueprint without facility settings adds nothing to the list instead of failing.
        var facilities = kind.Blueprints()
            .SelectMany(blueprint => blueprint.GetComponent<FacilitiesSettings>()?.facilities ?? [])
            .Select(info => info.facilityType)
            .ToList();
        // The pattern fails when no block is declared, and then the blueprints may not contain any
        // facility.
        if (kind.Module.Facilities is not var (first, last))
        {
            Assert.Empty(facilities);
            return;
        }
        // Both ends are accepted here, unlike in the loop below.
        Assert.All(facilities, facility => Assert.InRange(facility, first, last));
        // Only values strictly between the ends are mapped back to the module type: a block from
        // 10 to 14 checks 11, 12 and 13.
        for (var value = first + 1; value < last; value++)
            Assert.Equal(type, value.ModuleType());
    }

    [Fact]
    public void Preparing_and_unloading_a_base_take_the_kinds_in_the_order_of_their_steps()
    {
        // Has to run before the table below, whose entries call ModuleKinds as they are built.
        // Unloading several stages in one call gives one merged order, not stage after stage:
        // DivingController, a training kind, comes before SentinelPostController, which is
        // prepared with the rooms.
        RoomKinds.Declare();
        (TypeAlias[] Read, TypeAlias[] Expected)[] steps =
        [
            (
                ModuleKinds.Prepared(ModuleStage.Rooms),
                [
                    TypeAlias.EnergyModuleController,
                    TypeAlias.WaterModuleController,
                    TypeAlias.CheckpointModuleController,
                    TypeAlias.KitchenController,
                    TypeAlias.DiningController,
                    TypeAlias.ShelterController,
                    TypeAlias.OfficeController,
                    TypeAlias.StoreroomController,
                    TypeAlias.InfirmaryController,
                    TypeAlias.ArsenalController,
                    TypeAlias.HangarController,
                    TypeAlias.SectorController,
                    TypeAlias.ParadeGroundController,
                    TypeAlias.SentinelPostController,
                    TypeAlias.HeadquartersController,
                ]
            ),
            (
                ModuleKinds.Prepared(ModuleStage.Training),
                [TypeAlias.DivingController, TypeAlias.ZombieTrainingController, TypeAlias.SurvivalTrainingController]
            ),
            (ModuleKinds.Prepared(ModuleStage.Towers), [TypeAlias.TowerDefenseController]),
            (
                ModuleKinds.Prepared(ModuleStage.Grounds),
                [
                    TypeAlias.TrainingModuleController,
                    TypeAlias.ShootingGroundModuleController,
                    TypeAlias.BarrackController,
                ]
            ),
            (
                ModuleKinds.Prepared(ModuleStage.BarrackRooms),
                [TypeAlias.BathroomController, TypeAlias.HallController, TypeAlias.LivingRoomController]
            ),
            (ModuleKinds.Prepared(ModuleStage.Generic), [TypeAlias.GenericModuleController]),
            (ModuleKinds.Unloaded(ModuleStage.Generic), [TypeAlias.GenericModuleController]),
            (
                ModuleKinds.Unloaded(ModuleStage.BarrackRooms),
                [TypeAlias.LivingRoomController, TypeAlias.HallController, TypeAlias.BathroomController]
            ),
            (
                ModuleKinds.Unloaded(ModuleStage.Grounds),
                [
                    TypeAlias.BarrackController,
                    TypeAlias.ShootingGroundModuleController,
                    TypeAlias.TrainingModuleController,
                ]
            ),
            (
                ModuleKinds.Unloaded(ModuleStage.Rooms, ModuleStage.Training, ModuleStage.Towers),
                [
                    TypeAlias.SectorController,
                    TypeAlias.ParadeGroundController,
                    TypeAlias.HangarController,
                    TypeAlias.ArsenalController,
                    TypeAlias.InfirmaryController,
                    TypeAlias.StoreroomController,
                    TypeAlias.OfficeController,
                    TypeAlias.ShelterController,
                    TypeAlias.DiningController,
                    TypeAlias.KitchenController,
                    TypeAlias.CheckpointModuleController,
                    TypeAlias.WaterModuleController,
                    TypeAlias.EnergyModuleController,
                    TypeAlias.DivingController,
                    TypeAlias.SentinelPostController,
                    TypeAlias.ZombieTrainingController,
                    TypeAlias.SurvivalTrainingController,
                    TypeAlias.HeadquartersController,
                    TypeAlias.TowerDefenseController,
                ]
            ),
        ];

        // The comparison is by position, so a swapped pair fails just as a missing or extra alias
        // does.
        foreach (var (read, expected) in steps)
            Assert.Equal(expected, read);
        // A new kind that takes a place already held would be started in no fixed order.
        foreach (var stage in RoomKinds.All.GroupBy(kind => kind.Module.Stage).Where(s => s.Key != ModuleStage.None))
        {
            // Fewer distinct orders than kinds means a shared place: orders 1, 2 and 2 give a
            // count of 3 against 2.
            Assert.Equal(stage.Count(), stage.Select(kind => kind.Module.PrepareOrder).Distinct().Count());
            // Unload order is declared separately from prepare order, so it can clash on its own.
            Assert.Equal(stage.Count(), stage.Select(kind => kind.Module.UnloadOrder).Distinct().Count());
        }
    }

    [Theory]
    [MemberData(nameof(Built))]
    public void A_built_kind_has_blueprints_of_its_controller_a_furnished_anchor_a_look_and_a_plot(ModuleType type)
    {
        var kind = RoomKinds.Of(type);
        var blueprints = kind.Blueprints().ToList();
        // Needed before the next check, which would pass on an empty list, and before
        // blueprints[0] is read.
        Assert.NotEmpty(blueprints);
        Assert.All(blueprints, blueprint =>
            Assert.Equal(kind.Module.Controller, blueprint.GetComponent<TypeComponent>()?.alias)
        );
        // Ties the kind's own list to the combined one; matching by name does not require the same
        // instance.
        Assert.Contains(blueprints[0].Name, RoomKinds.Blueprints().Select(blueprint => blueprint.Name));

        // The first plot of this type in any base serves as the sample for furnishing and drawing.
        var plot = Plots.FirstOrDefault(plot => plot.Type == type);
        Assert.True(plot is not null, $"No base lays out a {type}.");
        var anchor = new SceneObject(type.ToString());
        var behaviour = kind.Furnish!(anchor, plot);
        // Furnish has to put its behaviour on the anchor it was given, not on a new object.
        Assert.Same(anchor, behaviour.SceneObject);
        Assert.NotNull(anchor.Get<ModuleInputHandler>());
        // A look without facets would draw nothing.
        Assert.NotEmpty(kind.Look!(plot).Facets);
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void A_kind_a_base_holds_directly_has_a_place_in_the_base_and_one_inside_another_module_has_none(
        ModuleType type
    )
    {
        var stage = RoomKinds.Of(type).Module.Stage;
        var slots = CenterModuleSlots.Of(type).ToList();
        // Only the Rooms and Training stages are held by a base directly; types of the other
        // stages, including None, may have no slot.
        if (stage is ModuleStage.Rooms or ModuleStage.Training)
            Assert.NotEmpty(slots);
        else
            Assert.Empty(slots);
        // Two slots with one reference would lead to the same place, so the references must
        // differ. With no slots this compares 0 with 0.
        Assert.Equal(slots.Count, slots.Select(slot => slot.Reference).Distinct().Count());
    }

    [Fact]
    public void Every_plot_of_every_base_is_of_a_kind_that_can_stand_there()
    {
        foreach (var plot in Plots)
        {
            // Checked before the look is used, so a plot of an unbuilt kind fails with its name
            // instead of a null reference.
            Assert.True(RoomKinds.Of(plot.Type).IsBuilt, $"{plot.Name} is a {plot.Type}, which no base can hold yet.");
            // The look is made for each plot, not once per kind, since its result may depend on
            // the plot's size.
            Assert.NotEmpty(RoomKinds.Of(plot.Type).Look!(plot).Facets);
        }
    }
}
