/*
 * Checks that a sector creates its barrack, training module and shooting ground, binds them to the
 * scene, opens them in the right state and restores them from a save. The constructor registers a
 * blueprint per module and adds a base entity to Center1. Load then creates the sector under that
 * entity, and Start gives it a scene and initializes it before its modules. The restore test sends
 * a cloned game state through Start again, while the last test skips Start to see the failure.
 */
using Korvel.Bases.Modules;
using Korvel.Core.Bindings;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.References;
using Korvel.Core.Serialization;
using Korvel.Core.Types;
using Korvel.Services.Assets;
using Korvel.Shell.Holders;
using Korvel.Tests.Core;

namespace Korvel.Tests.Bases.Modules;

/// <summary>
/// A sector in Center1 whose barrack opens available and whose training module and shooting ground open built; the
/// barrack is a plain module here, standing in for its kind.
/// </summary>
public sealed class SectorTests : GameWorldTest
{
    /// <summary>
    /// Owns the sector through RefContext.Sector. Its Guid is what finds the base again in a
    /// restored state.
    /// </summary>
    private readonly Entity _center = new();

    /// <summary>
    /// Asset names here must match the strings hashed in Settings, Rooms and Load, since a module
    /// finds its blueprint by that hash.
    /// </summary>
    public SectorTests()
        : base(
            Asset("Sector", Blueprint(TypeAlias.SectorController, Settings()), AssetLabelNames.EntityBuilder),
            Asset("Room", Blueprint(TypeAlias.GenericModuleController), AssetLabelNames.EntityBuilder),
            Asset("Training", Blueprint(TypeAlias.TrainingModuleController), AssetLabelNames.EntityBuilder),
            Asset("Range", Blueprint(TypeAlias.ShootingGroundModuleController), AssetLabelNames.EntityBuilder),
            Asset("Barrack", Blueprint(TypeAlias.BarrackController, Rooms()), AssetLabelNames.EntityBuilder),
            Asset("Hall", Blueprint(TypeAlias.HallController), AssetLabelNames.EntityBuilder),
            Asset("Bathroom", Blueprint(TypeAlias.BathroomController), AssetLabelNames.EntityBuilder),
            Asset("LivingRoom", Blueprint(TypeAlias.LivingRoomController), AssetLabelNames.EntityBuilder)
        )
    {
        // The state is taken before Initialize and set again afterwards, so the base entity is
        // added to the very state the world was set up with.
        var game = Game.GameState;
        Game.Initialize();
        Game.SetGameState(game);
        Center1.AddEntity(_center);
    }

    /// <summary>
    /// Read afresh on each use, because the restore test replaces the game state; a stored
    /// dimension would still belong to the old one.
    /// </summary>
    private static Korvel.Core.Dimensions.Dimension Center1 => Game.GameState.Center1;

    /// <summary>
    /// The barrack is authored Available and the other two Built, so a test can tell authored
    /// states from one state given to them all.
    /// </summary>
    private static SectorSettingsBuilder Settings() =>
        new()
        {
            component = new()
            {
                barrack = new() { config = StableHash.Of("Barrack"), state = ModuleState.Available },
                training = new() { config = StableHash.Of("Training"), state = ModuleState.Built },
                shootingGround = new() { config = StableHash.Of("Range"), state = ModuleState.Built },
            },
        };

    /// <summary>
    /// These three rooms hang under the barrack, not the sector, so they appear only when children
    /// are included.
    /// </summary>
    private static BlockModulesSettingsBuilder Rooms() =>
        new()
        {
            component = new()
            {
                hall = new() { config = StableHash.Of("Hall"), state = ModuleState.Built },
                bathRoom = new() { config = StableHash.Of("Bathroom"), state = ModuleState.Built },
                livingRoom = new() { config = StableHash.Of("LivingRoom"), state = ModuleState.Built },
            },
        };

    /// <summary>
    /// Gives a module its controller type and empty basic, construction and facility settings;
    /// extra builders, such as the sector's or barrack's own settings, come last.
    /// </summary>
    private static EntityBuilder Blueprint(TypeAlias alias, params ComponentBuilder[] more) =>
        new()
        {
            componentBuilders =
            [
                new TypeComponentBuilder { component = new(alias) },
                new BasicModuleSettingsBuilder { component = new() },
                new ConstructionSettingsBuilder { component = new() },
                new FacilitiesSettingsBuilder { component = new() },
                .. more,
            ],
        };

    /// <summary>
    /// The given state goes into the sector's ModuleInfo, so Available yields a sector that is not
    /// built yet, while Built opens its modules at once.
    /// </summary>
    private SectorController Load(ModuleState state) =>
        Start(
            ModuleController.CreateOrRestoreModule<SectorController>(
                Center1,
                new ModuleInfo { config = StableHash.Of("Sector"), state = state },
                ModuleState.Built,
                _center,
                RefContext.Sector
            )
        );

    /// <summary>Lays the sector out in the scene and starts it, then its modules, as the base's preparation does.</summary>
    private SectorController Start(SectorController sector)
    {
        // The whole scene tree, rooms included, is linked before it is injected, because
        // initializing the sector hands its modules their anchors from it.
        var site = new SceneObject("Sector");
        var scene = site.Add(new SectorBehaviour());
        var barrack = site.AddChild(new SceneObject("Barrack")).Add(new BarrackBehaviour());
        barrack.hall = barrack.SceneObject.AddChild(new SceneObject("Hall")).Add(new HallBehavior());
        barrack.bathRoom = barrack.SceneObject.AddChild(new SceneObject("Bathroom")).Add(new BathroomBehavior());
        barrack.livingRoom = barrack.SceneObject.AddChild(new SceneObject("Living room")).Add(new LivingRoomBehavior());
        scene.barrack = barrack;
        scene.training = site.AddChild(new SceneObject("Training")).Add(new TrainingModuleBehavior());
        scene.shootingGround = site.AddChild(new SceneObject("Shooting")).Add(new ShootingGroundBehavior());
        sector.InjectSceneObject(site.Spawn());
        Assert.True(Finish(sector.Initialize()));
        // Runs only after the sector is initialized. The barrack's rooms are not in this list, so
        // they get no Initialize call from here.
        foreach (var module in sector.InnerModules(includeChildren: false))
            Assert.True(Finish(module.Initialize()));
        return sector;
    }

    [Fact]
    public void A_sector_holds_its_barrack_training_module_and_shooting_ground_at_their_scene_anchors()
    {
        var sector = Load(ModuleState.Built);

        var modules = sector.InnerModules(includeChildren: false).ToList();
        Assert.Equal(3, modules.Count);
        // Guards against one module being returned for two places, which the count alone would
        // miss.
        Assert.Equal(3, modules.Distinct().Count());
        Assert.Same(sector.BarrackController.Entity, EntityReferenceUtility.GetRef(sector.Entity, RefContext.Barrack));
        Assert.Same(
            sector.TrainingModuleController.Entity,
            EntityReferenceUtility.GetRef(sector.Entity, RefContext.TrainingGround)
        );
        // The names are those of the scene objects, not of the assets: the shooting ground comes
        // from asset Range but stands at Shooting. This also fixes the order of the modules.
        Assert.Equal(["Barrack", "Training", "Shooting"], modules.Select(module => module.SceneObject!.Name));
        // With children included, the sector's own three still come first, followed by the
        // barrack's hall, bathroom and living room.
        Assert.Equal(
            [
                .. modules,
                sector.BarrackController.HallController,
                sector.BarrackController.BathroomController,
                sector.BarrackController.LivingRoomController,
            ],
            sector.InnerModules(includeChildren: true)
        );
    }

    [Fact]
    public void Its_modules_stay_unavailable_until_the_sector_is_built_and_then_open_as_authored()
    {
        var sector = Load(ModuleState.Available);
        // Two of the modules are authored Built, yet an unbuilt sector holds them at NotAvailable,
        // and no training module is listed as built.
        Assert.All(sector.InnerModules(false), module => Assert.Equal(ModuleState.NotAvailable, module.CurrentState));
        Assert.Empty(sector.TrainingModules(builtOnly: true));

        sector.ForceBuild();

        // The barrack becomes Available rather than Built: building the sector releases the
        // authored states and does not build what is inside it.
        Assert.Equal(ModuleState.Available, sector.BarrackController.CurrentState);
        Assert.Equal(ModuleState.Built, sector.TrainingModuleController.CurrentState);
        Assert.Equal(
            [sector.TrainingModuleController, sector.ShootingGroundController],
            sector.TrainingModules(builtOnly: true)
        );
    }

    [Fact]
    public void A_built_sector_lists_only_its_built_training_modules_when_asked()
    {
        var sector = Load(ModuleState.Built);
        // Changing the state after loading shows that the list follows the module's current state,
        // not the authored one.
        sector.ShootingGroundController.CurrentState = ModuleState.Constructing;

        Assert.Equal([sector.TrainingModuleController], sector.TrainingModules(builtOnly: true));
        // Without the filter both training modules are returned; the barrack is not counted among
        // them.
        Assert.Equal(2, sector.TrainingModules(builtOnly: false).Count());
    }

    [Fact]
    public void A_saved_sector_restores_its_three_modules_instead_of_making_new_ones()
    {
        var sector = Load(ModuleState.Built);
        // Copied to a list before the save, so the comparison below uses the ids of the old
        // modules.
        var ids = sector.InnerModules(false).Select(module => module.Entity.Guid).ToList();
        var centerId = _center.Guid;
        // The sector is disabled first, then its modules. The list is completed before the loop,
        // so disabling cannot disturb the enumeration.
        foreach (var module in sector.InnerModules(false).Prepend(sector).ToList())
            module.Disable();

        // Cloning through the binary serializer stands for saving and loading: the new state
        // shares no entities with the old one.
        Game.SetGameState(BinarySerializerRuntime.CreateBinaryClone(Game.GameState));
        // The _center field still points into the old state, so the base is looked up again by its
        // Guid.
        var saved = Center1.GetEntityById(centerId)!;
        var restored = Start(
            (SectorController)
                EntityBindingsUtility.MainController(EntityReferenceUtility.GetRef(saved, RefContext.Sector)!)!
        );

        // Equal ids in equal order show that the saved modules were taken up again; newly made
        // ones would have other Guids.
        Assert.Equal(ids, restored.InnerModules(false).Select(module => module.Entity.Guid));
        Assert.Equal(ModuleState.Built, restored.TrainingModuleController.CurrentState);
        Assert.Equal(8, Center1.EntitiesCount); // The base, the sector, its three modules and the barrack's rooms.
    }

    [Fact]
    public void A_sector_without_its_scene_side_fails_to_start()
    {
        // Created directly rather than through Load, because Load would also inject a scene.
        var sector = ModuleController.CreateOrRestoreModule<SectorController>(
            Center1,
            new ModuleInfo { config = StableHash.Of("Sector"), state = ModuleState.Built },
            ModuleState.Built,
            _center,
            RefContext.Sector
        );

        // The exception type is left open, but the message must name the missing scene component.
        var failure = Assert.ThrowsAny<Exception>(() => Finish(sector.Initialize()));
        Assert.Contains(nameof(SectorBehaviour), failure.Message);
    }
}
