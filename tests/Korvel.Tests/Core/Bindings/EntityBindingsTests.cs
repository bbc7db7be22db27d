/*
 * Exercises the links between entities, their controllers and their scene objects, mostly through
 * the static EntityBindingsUtility. Each link is made, refused or removed and then looked up from
 * both ends, because the two directions are recorded separately and can differ. Refused links
 * return false and log an error instead of throwing. The last tests cover controllers and
 * behaviours created on demand and the purge of a whole dimension.
 */
using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Messaging;
using Korvel.Core.Scenes;
using Korvel.Core.Types;
using Korvel.Shell.Holders;
using Korvel.Tests.Core.Controllers;

namespace Korvel.Tests.Core.Bindings;

public class EntityBindingsTests : GameWorldTest
{
    private readonly Entity _entity;

    /// <summary>
    /// xUnit builds a new instance for each test, so every test starts with a fresh entity that
    /// already has a ProbeMain linked.
    /// </summary>
    public EntityBindingsTests() => _entity = ECF.CreateWithNewEntity<ProbeMain>().Entity;

    [Fact]
    public void An_entity_has_one_main_controller_and_one_secondary_controller_per_class()
    {
        var first = EntityBindingsUtility.ExistingMainController(_entity)!;
        var plain = EntityBindingsUtility.CreateController<ProbeController>(_entity);

        Assert.False(EntityBindingsUtility.LinkMainController(_entity, new ProbeMain()));
        // A main controller is refused here too, so it cannot slip in as a secondary one.
        Assert.False(EntityBindingsUtility.LinkController(_entity, new ProbeMain()));
        Assert.False(EntityBindingsUtility.LinkController(_entity, new ProbeController()));
        // Uniqueness goes by exact class: a subclass of ProbeController may sit beside it.
        // Accordingly GetExistingController finds only the exact class, while
        // GetControllersExceptMain returns subclasses as well.
        var subclass = EntityBindingsUtility.CreateController<OtherProbeController>(_entity);

        // The messages say that the entity already has an IMainController, and that a controller
        // of this type is already on the Entity.
        ExpectError("Уже есть IMainController для сущности ");
        ExpectError("Контроллер типа Korvel.Tests.Core.Controllers.ProbeController уже есть на Entity ");
        Assert.Same(first, EntityBindingsUtility.ExistingMainController(_entity));
        Assert.Equal([plain, subclass], EntityBindingsUtility.GetAllControllersExceptMain(_entity)!);
        Assert.Same(plain, EntityBindingsUtility.GetExistingController(_entity, TypeAlias.Unsorted));
        Assert.Same(plain, EntityBindingsUtility.GetExistingController<ProbeController>(_entity));
        Assert.Same(subclass, EntityBindingsUtility.GetRequiredExistingController<OtherProbeController>(_entity));
        Assert.Equal([plain, subclass], EntityBindingsUtility.GetControllersExceptMain<ProbeController>(_entity)!);
    }

    [Fact]
    public void A_missing_main_controller_is_made_by_the_factory_unless_it_is_of_another_class()
    {
        EntityBindingsUtility.UnlinkMainController(_entity);

        // With nothing linked, the lookup has the factory make a controller. That one is a
        // TestMainController and not the ProbeMain asked for, so the caller gets null and an error
        // is logged, yet the new controller stays linked, as the next lookups show.
        Assert.Null(EntityBindingsUtility.MainController<ProbeMain>(_entity));
        ExpectError("Главный контроллер для ");
        var made = EntityBindingsUtility.ExistingMainController(_entity);
        Assert.IsType<TestMainController>(made);
        Assert.Same(made, EntityBindingsUtility.RequiredMainController<TestMainController>(_entity));

        var error = Assert.Throws<InvalidOperationException>(() =>
            EntityBindingsUtility.GetRequiredExistingController<ProbeController>(_entity)
        );
        Assert.Equal("Required controller ProbeController is missing", error.Message);
    }

    [Fact]
    public void An_object_can_serve_a_second_entity_but_an_entity_has_one_object()
    {
        var other = ECF.CreateWithNewEntity<ProbeMain>().Entity;
        var body = new SceneObject("Body").Spawn();

        Assert.True(EntityBindingsUtility.LinkSceneObject(_entity, body));
        Assert.False(EntityBindingsUtility.LinkSceneObject(_entity, new SceneObject("Second").Spawn()));
        // This overload takes the object first. The body now names the other entity as its owner,
        // while the first entity still points to the body, so the two lookups below no longer
        // mirror each other.
        Assert.True(EntityBindingsUtility.LinkSceneObject(body, other));

        // The text says that the entity is already linked with Body and that a link with Second
        // was attempted.
        ExpectError(" – уже связан с Body, пытаемся связать с Second");
        Assert.Same(body, EntityBindingsUtility.SceneObject(_entity));
        Assert.Same(other, EntityBindingsUtility.Entity(body));
        Assert.Same(other, EntityBindingsUtility.Entity(body.Require<SceneObjectId>()));
    }

    [Fact]
    public void Unlinking_forgets_the_object_and_clears_its_record_unless_the_object_is_already_gone()
    {
        var kept = new SceneObject("Kept").Spawn();
        var gone = new SceneObject("Gone").Spawn();
        var other = ECF.CreateWithNewEntity<ProbeMain>().Entity;
        EntityBindingsUtility.LinkSceneObject(_entity, kept);
        EntityBindingsUtility.LinkSceneObject(other, gone);
        gone.Destroy();
        // Lets a frame pass so that the destruction has taken effect before the links are removed.
        Step();

        EntityBindingsUtility.UnlinkSceneObject(_entity);
        EntityBindingsUtility.UnlinkSceneObject(other);

        Assert.Null(EntityBindingsUtility.SceneObject(_entity));
        Assert.Null(EntityBindingsUtility.SceneObject(other));
        Assert.Null(EntityBindingsUtility.Entity(kept));
        Assert.Null(EntityBindingsUtility.Entity(gone));
        // The destroyed object's own record is left untouched and still holds the old id, but
        // looking up its entity gives null all the same.
        Assert.Equal(other.EntityId(), gone.Require<SceneObjectId>().eId);
    }

    [Fact]
    public void An_id_resolves_to_none_when_it_is_empty_or_its_entity_or_dimension_is_gone()
    {
        var id = _entity.EntityId();
        // Carries an id component that no link has filled in, so it counts as empty.
        var unlinked = new SceneObject("Unlinked").Spawn().Add(new SceneObjectId());

        Assert.Same(_entity, EntityBindingsUtility.Entity(id));
        Assert.Null(EntityBindingsUtility.Entity(default(EntityId)));
        Assert.Null(EntityBindingsUtility.Entity(unlinked));
        Assert.Null(EntityBindingsUtility.Entity(new EntityId(99999, DimensionName.General)));

        // Comes after the other lookups because it takes the General dimension away: the id that
        // resolved above now gives null. The id in the Test dimension has no dimension behind it
        // either.
        Game.Disable();
        Assert.Null(EntityBindingsUtility.Entity(id));
        Assert.Null(EntityBindingsUtility.Entity(new EntityId(10000, DimensionName.Test)));
    }

    [Fact]
    public void The_test_scene_dimension_has_bindings_of_its_own()
    {
        var holder = new SceneObject("Test scene").Spawn().Add(new DimensionTest());
        holder.TestDimension = new Dimension(DimensionName.Test);
        var controller = ECF.CreateWithNewEntity<ProbeMain>(holder.TestDimension);
        var body = new SceneObject("Body").Spawn();
        EntityBindingsUtility.LinkSceneObject(controller.Entity, body);

        // The static lookup gets from the body to the test dimension's own bindings, although the
        // caller never names that dimension.
        Assert.Same(controller.Entity, EntityBindingsUtility.Entity(body));
        Assert.Same(controller, holder.TestDimension.Bindings.ExistingMainController(controller.Entity));
    }

    [Fact]
    public void A_controller_added_later_is_made_once_and_recorded_for_the_next_load()
    {
        var made = EntityBindingsUtility.GetOrInitController(_entity, TypeAlias.RxController);

        Assert.Same(made, EntityBindingsUtility.GetOrInitController(_entity, TypeAlias.RxController));
        // A single entry after two calls: the second call returned the existing controller and
        // recorded nothing more.
        Assert.Equal([TypeAlias.RxController], _entity.GetInitializedComponent()!.initializedControllers);
    }

    [Fact]
    public void A_behaviour_is_found_on_the_body_or_added_to_it()
    {
        var authored = new SceneObject("Authored").Spawn();
        var bare = new SceneObject("Bare").Spawn();
        var other = ECF.CreateWithNewEntity<ProbeMain>().Entity;
        var behaviour = authored.Add(new ProbeBehaviour());
        // Both bodies are linked first, since the behaviour is searched for on the entity's scene
        // object, or added there.
        EntityBindingsUtility.LinkSceneObject(_entity, authored);
        EntityBindingsUtility.LinkSceneObject(other, bare);

        Assert.Same(behaviour, EntityBindingsUtility.CreateBehaviourController<ProbeBehaviour>(_entity));
        var added = EntityBindingsUtility.CreateBehaviourController<ProbeBehaviour>(other);

        // The behaviour was placed on the body before any entity was known, so it receives its
        // entity only when it is asked for.
        Assert.Same(_entity, behaviour.Entity);
        Assert.Same(added, bare.Get<ProbeBehaviour>());
        Assert.Same(other, added.Entity);
        Assert.Same(added, EntityBindingsUtility.GetExistingController<ProbeBehaviour>(other));
    }

    [Fact]
    public void Purging_a_dimension_drops_every_link_at_once()
    {
        EntityBindingsUtility.LinkSceneObject(_entity, new SceneObject("Body").Spawn());
        EntityBindingsUtility.CreateController<ProbeController>(_entity);

        General.Purge();

        Assert.Empty(General.Bindings.GetAllMainControllers());
        Assert.Null(General.Bindings.SceneObject(_entity));
        // After a purge the secondary controllers come back as null, not as an empty list, unlike
        // the main controllers above.
        Assert.Null(General.Bindings.GetAllControllersExceptMain(_entity));
    }
}
