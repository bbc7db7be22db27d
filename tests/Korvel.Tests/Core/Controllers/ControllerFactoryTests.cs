/*
 * Checks what the controller factory makes, and above all which of its methods add the entity to a
 * dimension or link the controller to it. CreateMainController only builds and binds, whereas the
 * CreateWith methods also register the entity and link the result. Plain controllers made through
 * the factory are bound but not linked, unlike those made through EntityBindingsUtility. Tests
 * read the entity count and the bindings afterwards to tell these cases apart.
 */
using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Messaging;
using Korvel.Core.Types;

namespace Korvel.Tests.Core.Controllers;

public class ControllerFactoryTests : GameWorldTest
{
    [Fact]
    public void The_class_of_a_main_controller_follows_the_entity_type_and_nothing_is_added_or_linked()
    {
        var entity = Typed(TypeAlias.TestMainController);

        var controller = ECF.CreateMainController(entity);

        Assert.IsType<TestMainController>(controller);
        Assert.Same(entity, controller.Entity);
        // The controller knows its entity, yet the dimension stays empty, so a caller of this
        // method has to add and link by itself.
        Assert.Equal(0, General.EntitiesCount);
        Assert.True(entity.GetInitializedComponent()!.firstTimeInitialization);
    }

    [Fact]
    public void An_entity_without_a_type_is_refused_and_a_type_without_a_class_is_logged()
    {
        // An entity without a type throws, but a type for which the factory has no class gives
        // null and a logged error, so callers have to handle both outcomes.
        var error = Assert.Throws<InvalidOperationException>(() => ECF.CreateMainController(new Entity()));
        Assert.StartsWith("Невозможно создать IMainController, не указан тип для", error.Message);

        Assert.Null(ECF.CreateMainController(Typed(TypeAlias.ProjectController)));
        ExpectError("Нет контроллера в фабрике для ");
    }

    [Fact]
    public void A_new_entity_joins_the_current_dimension_with_its_controller_linked()
    {
        // Without an argument the entity lands in the current dimension, here General; with one it
        // lands in the dimension given.
        var first = ECF.CreateWithNewEntity(TypeAlias.TestMainController);
        var second = ECF.CreateWithNewEntity<ProbeMain>(Center0);

        Assert.Equal((10000, DimensionName.General), (first.Entity.Guid, first.Entity.DimensionName));
        Assert.Equal(
            (TypeAlias.TestMainController, DimensionName.Center0),
            (second.Entity.Type, second.Entity.DimensionName)
        );
        Assert.Same(first, EntityBindingsUtility.ExistingMainController(first.Entity));
        Assert.Same(second, EntityBindingsUtility.ExistingMainController(second.Entity));
    }

    [Fact]
    public void A_mechanic_of_which_a_dimension_holds_one_is_made_once_then_found()
    {
        var made = ECF.CreateWithExistingOrNewEntity<TestMainController>();
        Assert.Same(made, ECF.CreateWithExistingOrNewEntity<TestMainController>());

        // Unlinking removes the controller but leaves the entity in its dimension, so the next
        // call finds that entity and builds a new controller on it.
        EntityBindingsUtility.UnlinkMainController(made.Entity);
        var remade = ECF.CreateWithExistingOrNewEntity<TestMainController>();
        Assert.NotSame(made, remade);
        Assert.Same(made.Entity, remade.Entity);

        // A second entity of the type makes the lookup ambiguous. The method then throws instead
        // of picking one, and the message reports the count of 2.
        ECF.CreateWithNewEntity(TypeAlias.TestMainController);
        var error = Assert.Throws<InvalidOperationException>(() =>
            ECF.CreateWithExistingOrNewEntity<TestMainController>()
        );
        Assert.Equal(
            "Существует 2 сущностей типа TestMainController в General, 2 Entities. Для"
                + "операции CreateWithExistingOrNewEntity сущность должна быть или одна, или не существовать вовсе",
            error.Message
        );
    }

    [Fact]
    public void An_entity_whose_type_has_no_controller_is_not_added()
    {
        // The factory has no controller for this type, and the entity is left out of the
        // dimension, so no entity without a controller remains behind.
        Assert.Null(ECF.CreateWithEntityCreator(Typed(TypeAlias.ProjectController)));
        Assert.Equal(0, General.EntitiesCount);
    }

    [Fact]
    public void A_plain_controller_is_bound_and_left_unlinked()
    {
        var entity = ECF.CreateWithNewEntity<ProbeMain>().Entity;
        // This controller is the linked one. The two made through ECF below are bound to the same
        // entity, but the count checked at the end stays at one.
        EntityBindingsUtility.CreateController<ProbeController>(entity);

        var made = ECF.CreateController(entity, TypeAlias.RxController);
        var typed = ECF.CreateController<ProbeController>(entity);

        Assert.IsType<RxController>(made);
        Assert.Same(entity, typed.Entity);
        Assert.Single(EntityBindingsUtility.GetAllControllersExceptMain(entity)!);
    }

    [Fact]
    public void Each_entity_works_on_its_own_copy_of_an_authored_logic()
    {
        // The authored instance acts as a prototype: both creation paths copy its fields, such as
        // the route, and bind the copy, so the authored one keeps a null Entity.
        var authored = new Patrol { route = "fence" };
        var first = ECF.CreateWithNewEntity<ProbeMain>().Entity;
        var second = ECF.CreateWithNewEntity<ProbeMain>().Entity;

        var mine = EntityBindingsUtility.CreateController(first, authored);
        var theirs = (Patrol)ECF.CreateController(second, authored);

        Assert.NotSame(authored, mine);
        Assert.NotSame(mine, theirs);
        Assert.Equal(("fence", first, second), (mine.route, mine.Entity, theirs.Entity));
        Assert.Null(authored.Entity);
        Assert.Equal(EntityLogic.DefaultDisablePriority, mine.DisablePriority);
        Assert.Throws<NotImplementedException>(() => mine.Configure(first));
    }

    /// <summary>
    /// The entity carries a type and nothing else, and it belongs to no dimension until a factory
    /// method adds it.
    /// </summary>
    private static Entity Typed(TypeAlias alias)
    {
        var entity = new Entity();
        entity.AddOrReplace(new TypeComponent(alias));
        return entity;
    }

    /// <summary>An authored logic asset; the game declares none, so its alias is borrowed.</summary>
    private sealed class Patrol : EntityLogic
    {
        public string route = "";

        public override TypeAlias TypeAlias => TypeAlias.Unsorted;
    }
}
