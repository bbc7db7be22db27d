namespace Korvel.Services.Utility;

/// <summary>
/// A light entity: per-entity data components and one main controller, made from a blueprint. The record holds the
/// blueprint number (signed 32-bit, 0 outside the database), then the components as a collection of object records;
/// the controller is not stored but made again from the blueprint.
/// </summary>
[ClassID(ClassID.Entity)]
public sealed class Entity : ISerializable
{
    public List<EntityComponent> components = [];
    public Blueprint Blueprint = new();
    public IEntityController? MainController;

    public static Entity CreateFrom(EntityBlueprint blueprint)
    {
        var entity = new Entity();
        entity.Blueprint.Set(blueprint);
        foreach (var entry in blueprint.components)
        {
            // Per-entity data is copied, so that no two entities and no blueprint share it.
            if (entry?.Get() is EntityComponent perEntity)
                entity.components.Add(Serializer.Copy(perEntity));
        }
        entity.MainController = entity.SetupController(CreateController(blueprint));
        return entity;
    }

    public T AddComponent<T>(T component)
        where T : EntityComponent
    {
        components.Add(component);
        return component;
    }

    public T AddComponent<T>()
        where T : EntityComponent, new() => AddComponent(new T());

    public void RemoveComponent<T>(T component)
        where T : EntityComponent
    {
        var index = components.FindIndex(candidate => ReferenceEquals(candidate, component));
        if (index >= 0)
            components.RemoveAt(index);
    }

    /// <summary>The first component of exactly class T; a subclass of T does not count.</summary>
    public T? GetComponent<T>()
        where T : EntityComponent => components.Find(component => component.GetType() == typeof(T)) as T;

    public T GetOrAddComponent<T>()
        where T : EntityComponent, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>Shared data of the blueprint; per-entity data is never answered from there, but read from the entity.</summary>
    public T? GetBlueprintComponent<T>()
        where T : Component =>
        Blueprint.Config?.GetComponent<T>() switch
        {
            EntityComponent => null,
            var shared => shared,
        };

    public T SetupController<T>(T controller)
        where T : IEntityController
    {
        controller.Entity = this;
        controller.OnCreate();
        return controller;
    }

    public T CreateController<T>()
        where T : IEntityController, new() => SetupController(new T());

    public void DestroyController<T>(T? controller)
        where T : IEntityController
    {
        if (controller is null)
            return;
        controller.OnDestroy();
        controller.Entity = null;
    }

    public void Destroy()
    {
        DestroyController(MainController);
        MainController = null;
    }

    public void Save(BinaryWriter writer, ISerializationContext? context)
    {
        writer.Write(Blueprint.ID);
        writer.WriteCollection(components, (output, component) => output.Write(component, context));
    }

    public void Load(BinaryReader reader, ISerializationContext? context)
    {
        Blueprint.Set(reader.ReadInt32());
        components = [];
        reader.ReadCollection(input => components.Add(input.Read<EntityComponent>(context)));
        if (Blueprint.Config is { } blueprint)
            MainController = SetupController(CreateController(blueprint));
    }

    private static IEntityController CreateController(EntityBlueprint blueprint) =>
        Serializer.CreateInstance<IEntityController>(blueprint.controller)
        ?? throw new InvalidOperationException(
            $"The blueprint {blueprint.Name} names the controller {(int)blueprint.controller}, which no class carries."
        );
}
