/*
 * Checks how a main controller gets its scene body from a blueprint and how that body goes away
 * again. The constructor registers four blueprints that differ in their initialization mode and in
 * the one component that names the body's source. Tests look a blueprint up by the stable hash of
 * its name, initialise the resulting controller and inspect the body, its entity binding and the
 * logged errors. Crates come from MakeCrate, while the linked body has to be placed in the scene
 * by Authored before the controller is initialised.
 */
using Korvel.Core.Bindings;
using Korvel.Core.Blueprints;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Scenes;
using Korvel.Core.Types;
using Korvel.Services.Sources;
using Korvel.Shell.States;

namespace Korvel.Tests.Core.Controllers;

public class BlueprintBodyTests : GameWorldTest
{
    /// <summary>
    /// The asset names double as keys, because the tests pass StableHash.Of of the same string to
    /// the factory. The "Loaded" blueprint only holds a reference to "Crate", so the constructor
    /// body must also register a maker under that name or the reference would have nothing to
    /// resolve to.
    /// </summary>
    public BlueprintBodyTests()
        : base(
            Asset(
                "Templated",
                Blueprint(
                    SceneObjectInitializationMode.Template,
                    new TemplateComponentBuilder { component = new() { template = MakeCrate() } }
                )
            ),
            Asset(
                "Sourced",
                Blueprint(
                    SceneObjectInitializationMode.SceneObjectSource,
                    new SceneObjectSourceComponentBuilder
                    {
                        component = new()
                        {
                            sceneObjectSource = new SceneObjectSource
                            {
                                sourceType = SourceType.Project,
                                sceneObject = MakeCrate(),
                            },
                        },
                    }
                )
            ),
            Asset(
                "Loaded",
                Blueprint(
                    SceneObjectInitializationMode.Addressable,
                    new AddressableAssetComponentBuilder { component = new() { asset = new AssetReference("Crate") } }
                )
            ),
            Asset(
                "Linked",
                Blueprint(
                    SceneObjectInitializationMode.LinkToExistingSceneObject,
                    new SceneObjectLinkComponentBuilder { component = new(TypeAlias.KitchenController, 3) }
                )
            )
        ) => AssetCatalog.Register("Crate", MakeCrate);

    /// <summary>
    /// The flag tells whether the body outlives its controller: the three crates brought in for the
    /// controller are destroyed, while the authored kitchen remains in the scene.
    /// </summary>
    [Theory]
    [InlineData("Templated", false)]
    [InlineData("Sourced", false)]
    [InlineData("Loaded", false)]
    [InlineData("Linked", true)]
    public void A_body_comes_from_the_blueprint_by_its_mode_and_goes_back_the_same_way(string blueprint, bool stays)
    {
        // The kitchen is placed for each row, not just for "Linked", so the other modes are also
        // shown to ignore an object that is already there.
        var kitchen = Authored();
        var controller = ECF.CreateWithEntityBuilder(StableHash.Of(blueprint))!;

        Assert.True(Finish(controller.Initialize()));
        var body = controller.SceneObject!;
        Assert.Equal(blueprint == "Linked", body == kitchen);
        Assert.Same(controller.Entity, EntityBindingsUtility.Entity(body));
        Assert.Same(controller.Entity, body.Require<Lid>().Entity);

        EntityDisableUtility.DisableAndDestroy(controller);
        Step();

        // Whether or not the body survives, its link to the entity must be gone, and the entity
        // must have left General.
        Assert.Equal(stays, body.IsAlive());
        Assert.Null(EntityBindingsUtility.Entity(body));
        Assert.Null(General.GetEntityById(controller.Entity.Guid));
    }

    [Fact]
    public void A_template_made_for_a_controller_already_disabled_is_destroyed_at_once()
    {
        var controller = ECF.CreateWithEntityBuilder(StableHash.Of("Templated"))!;
        // Disabling before Initialize makes the result false, and the empty search for a Lid shows
        // that no crate is left behind in the stage.
        controller.Disable();

        Assert.False(Finish(controller.Initialize()));
        Step();
        Assert.Empty(Stage.FindAll<Lid>());
    }

    [Fact]
    public void The_test_controller_drops_its_template_near_its_point_a_second_after_it_starts_and_takes_it_away()
    {
        var controller = (TestMainController)ECF.CreateWithEntityBuilder(StableHash.Of("Templated"))!;
        Finish(controller.Initialize());

        // The two advances add up to 1.1 seconds: at 0.9 nothing has been dropped, and the next
        // 0.2 carries the clock past the one-second mark.
        Advance(0.9);
        Assert.Null(controller.Spawned);
        Advance(0.2);
        var dropped = controller.Spawned!;
        var offset = dropped.Transform.Position - TestMainController.SpawnPoint;
        Assert.InRange(offset.X, -5, 5);
        // The expected offset is built from X alone, so a drop that strays independently on
        // another axis fails even when X is within range. The tolerance absorbs float rounding
        // from the subtraction.
        Assert.Equal(new Vector3(offset.X), offset, new Vector3Tolerance());

        controller.Disable();
        Step();
        Assert.False(dropped.IsAlive());
    }

    [Fact]
    public void A_linked_blueprint_without_its_object_in_the_scene_initialises_without_a_body()
    {
        var controller = ECF.CreateWithEntityBuilder(StableHash.Of("Linked"))!;

        Assert.True(Finish(controller.Initialize()));

        // A missing link target is logged rather than treated as a failure, which is why
        // Initialize still returns true with a null body.
        ExpectError("Нет объекта в сцене с id = 230946 для ");
        Assert.Null(controller.SceneObject);
    }

    [Fact]
    public void An_authored_object_makes_its_own_entity_and_is_linked_to_it()
    {
        // The creator sits on the very object that should become the body, so the entity it makes
        // is expected to be bound to that object.
        var creator = new SceneObject("Gate")
            .Spawn()
            .Add(new SceneObjectEntityCreator { config = StableHash.Of("Templated") });

        var entity = creator.CreateEntity();

        Assert.Same(General, entity.Dimension());
        Assert.Same(entity, EntityBindingsUtility.Entity(creator.SceneObject));
        Assert.Null(ECF.CreateWithEntityBuilder(StableHash.Of("Missing")));
        ExpectError("Нет информации об ассете в базе");
        ExpectError("в базе ассетов");
    }

    /// <summary>
    /// Number 3 and the KitchenController alias must match the link in the "Linked" blueprint. The
    /// Lid is needed because the shared test requires one on whichever body it receives.
    /// </summary>
    private static SceneObject Authored()
    {
        new SceneObject("Links").Spawn().Add(new SceneObjectsLinkController());
        var kitchen = new SceneObject("Kitchen").Spawn();
        kitchen.Add(new SceneObjectLinkBehaviour { typeAlias = TypeAlias.KitchenController, number = 3 });
        kitchen.Add(new Lid());
        return kitchen;
    }

    /// <summary>
    /// Three builders are common to the blueprints, and the body builder has to fit the mode: a
    /// Template mode, for example, goes with a TemplateComponentBuilder.
    /// </summary>
    private static EntityBuilder Blueprint(SceneObjectInitializationMode mode, ComponentBuilder body) =>
        new()
        {
            componentBuilders =
            [
                new TypeComponentBuilder { component = new(TypeAlias.TestMainController) },
                new InitializedComponentBuilder
                {
                    component = new() { involveSceneObject = true, mode = mode },
                },
                body,
            ],
        };

    /// <summary>
    /// The crate is returned without being spawned; the callers use it as a template, a source or a
    /// catalogue product.
    /// </summary>
    private static SceneObject MakeCrate()
    {
        var crate = new SceneObject("Crate");
        crate.Add(new Lid());
        return crate;
    }

    /// <summary>A behaviour on the body, bound to the entity when the body arrives.</summary>
    private sealed class Lid : EntityBehaviour
    {
        public override TypeAlias TypeAlias => TypeAlias.Unsorted;
    }

    private sealed class Vector3Tolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Vectors within tolerance of one another must share a hash code, and a constant is the
        /// simple way to keep that rule for approximate equality.
        /// </summary>
        public int GetHashCode(Vector3 vector) => 0;
    }
}
