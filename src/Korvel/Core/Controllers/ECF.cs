/*
 * Makes controllers and ties them to entities. The CreateWith methods take an entity, new or from
 * a creator or blueprint, pair it with a controller and hand both to AddAndLink, which adds the
 * entity to a dimension, binds the controller and links it. The controller is looked up by type
 * alias or, where T must have a parameterless constructor, made directly as a T.
 * CreateMainController and the CreateController overloads stop after SetEntity, so linking is left
 * to their caller. Nothing here calls Initialize.
 */
using Korvel.Core.Bindings;
using Korvel.Core.Blueprints;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Services.Assets;

namespace Korvel.Core.Controllers;

/// <summary>
/// The controller factory: a main controller's class is chosen by its entity's type alias. A missing dimension means
/// <see cref="Dimension.Current"/>.
/// </summary>
public static class ECF
{
    /// <summary>Binds a main controller to the entity without adding the entity anywhere or linking it.</summary>
    public static IMainController? CreateMainController(Entity entity)
    {
        var controller = SelectMainController(entity);
        if (controller is null)
        {
            Log.Error("Нет контроллера в фабрике для " + entity);
            return null;
        }

        controller.SetEntity(entity);
        return controller;
    }

    public static IMainController CreateWithNewEntity(TypeAlias typeAlias, Dimension? dimension = null)
    {
        var entity = new Entity();
        // Looked up before the entity is added, so an alias without a controller throws while the
        // dimension is still untouched.
        var controller = (IMainController?)TypeUtilities.GetTypeAliasInstance(typeAlias)
            ?? throw new InvalidOperationException($"No main controller is registered for {typeAlias}.");
        return AddAndLink(NewEntity(entity, typeAlias), controller, dimension);
    }

    public static T CreateWithNewEntity<T>(Dimension? dimension = null)
        where T : IMainController, new()
    {
        var controller = new T();
        // The alias comes from the new controller itself, so the entity's type matches T without a
        // lookup in the registry.
        AddAndLink(NewEntity(new Entity(), controller.TypeAlias), controller, dimension);
        return controller;
    }

    /// <summary>
    /// The cast is the last step, after adding and linking, so T must fit the class registered for
    /// the alias.
    /// </summary>
    public static T CreateWithNewEntity<T>(TypeAlias typeAlias, Dimension? dimension = null)
        where T : IMainController => (T)CreateWithNewEntity(typeAlias, dimension);

    /// <summary>Null, and the entity is not added, when no main controller is registered for its type.</summary>
    public static IMainController? CreateWithEntityCreator(IEntityCreator entityCreator, Dimension? dimension = null)
    {
        var entity = entityCreator.CreateEntity();
        // The controller is selected first because AddAndLink changes the dimension. An entity
        // without any type throws in SelectMainController instead of giving null.
        return SelectMainController(entity) is { } controller ? AddAndLink(entity, controller, dimension) : null;
    }

    /// <summary>
    /// Uses T whatever type the created entity carries; the two are not compared, so the caller
    /// must choose a T that suits the creator.
    /// </summary>
    public static T CreateWithEntityCreator<T>(IEntityCreator entityCreator, Dimension? dimension = null)
        where T : IMainController, new()
    {
        var controller = new T();
        AddAndLink(entityCreator.CreateEntity(), controller, dimension);
        return controller;
    }

    /// <summary>
    /// Null has two causes here: the id names no blueprint, or the blueprint's entity has a type
    /// with no main controller.
    /// </summary>
    public static IMainController? CreateWithEntityBuilder(int entityBuilderId, Dimension? dimension = null) =>
        AssetSystem.GetObject<EntityBuilder>(entityBuilderId) is { } blueprint
            ? CreateWithEntityCreator(blueprint, dimension)
            : null;

    public static T? CreateWithEntityBuilder<T>(int entityBuilderId, Dimension? dimension = null)
        where T : class, IMainController, new() =>
        AssetSystem.GetObject<EntityBuilder>(entityBuilderId) is { } blueprint
            ? CreateWithEntityCreator<T>(blueprint, dimension)
            : null;

    public static T CreateWithExistingOrNewEntity<T>(Dimension? dimension = null)
        where T : class, IMainController =>
        CreateWithExistingOrNewEntity<T>(TypeUtilities.GetStrictTypeAlias(typeof(T)), dimension);

    /// <summary>For mechanics of which a dimension holds at most one.</summary>
    public static T CreateWithExistingOrNewEntity<T>(TypeAlias typeAlias, Dimension? dimension = null)
        where T : class, IMainController
    {
        // Settled once, so that the search and a possible creation work on the same dimension.
        dimension ??= Dimension.Current!;
        var entities = dimension.GetEntitiesByType(typeAlias);
        // With no entity of the type one is created, with one its linked main controller is
        // returned, and with two or more the call throws rather than choose. In the single case
        // the entity must already have a linked controller that fits T, as the result is not
        // checked.
        return entities?.Count switch
        {
            null or 0 => CreateWithNewEntity<T>(typeAlias, dimension),
            1 => EntityBindingsUtility.MainController<T>(entities[0])!,
            var count => throw new InvalidOperationException(
                string.Format("Существует {0} сущностей типа {1} в {2}. Для", count, typeAlias, dimension)
                    + "операции CreateWithExistingOrNewEntity сущность должна быть или одна, или не существовать вовсе"
            ),
        };
    }

    /// <summary>Made and bound, not linked.</summary>
    public static IEntityController CreateController(Entity entity, TypeAlias typeAlias)
    {
        // The alias must be a registered one: the result is used without a null check.
        var controller = (IEntityController)TypeUtilities.GetTypeAliasInstance(typeAlias)!;
        controller.SetEntity(entity);
        return controller;
    }

    /// <summary>Made and bound, not linked.</summary>
    public static T CreateController<T>(Entity entity)
        where T : IEntityController, new()
    {
        var controller = new T();
        controller.SetEntity(entity);
        return controller;
    }

    /// <summary>The entity's own copy of an authored logic asset, bound, not linked.</summary>
    public static EntityLogic CreateController(Entity entity, EntityLogic source)
    {
        // SetEntity stores the entity in the instance, so binding the source itself would make
        // entities that use the same asset overwrite each other's binding.
        var controller = Cloner.CloneAsset(source);
        controller.SetEntity(entity);
        return controller;
    }

    private static IMainController? SelectMainController(Entity entity)
    {
        // A missing type is an error and throws, while a type without a registered controller
        // gives null, which each caller handles in its own way.
        var type = entity.Type;
        if (type == TypeAlias.None)
            throw new InvalidOperationException(
                string.Format("Невозможно создать IMainController, не указан тип для {0}", entity)
            );
        return (IMainController?)TypeUtilities.GetTypeAliasInstance(type);
    }

    private static Entity NewEntity(Entity entity, TypeAlias typeAlias)
    {
        // Gives the entity its type before AddAndLink puts it into a dimension, so it is never
        // added untyped.
        entity.AddOrReplace(new TypeComponent(typeAlias));
        return entity;
    }

    private static T AddAndLink<T>(Entity entity, T controller, Dimension? dimension)
        where T : IMainController
    {
        (dimension ?? Dimension.Current!).AddEntity(entity);
        // Runs after the entity has joined its dimension but before the link is made, so an
        // override of SetEntity must not expect to find this controller through the bindings.
        controller.SetEntity(entity);
        EntityBindingsUtility.LinkMainController(entity, controller);
        return controller;
    }
}
