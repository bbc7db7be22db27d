using Korvel.Core.Bindings;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;
using Korvel.Services.Assets;

namespace Korvel.Core.Dimensions;

/// <summary>
/// A world of entities with its own registry. Ids are unique only within one dimension. Saved as its name byte and its
/// registry's record.
/// </summary>
[TypeAlias(TypeAlias.Dimension)]
public sealed class Dimension : IBinarySerializable
{
    private static Dimension? previous;

    private DimensionName dimensionName;
    private EntityManager entityManager;
    private EntityBindings bindings;

    public Dimension(DimensionName name)
    {
        dimensionName = name;
        entityManager = new EntityManager();
        bindings = new EntityBindings();
    }

    /// <summary>The dimension that factories and creators use when the caller names none. Not saved.</summary>
    public static Dimension? Current { get; set; }

    public DimensionName DimensionName => dimensionName;

    public EntityManager EntityManager => entityManager;

    /// <summary>Its entities' links to scene objects and controllers. Never saved: a restored dimension starts bare.</summary>
    public EntityBindings Bindings => bindings;

    public TypeAlias TypeAlias => TypeAlias.Dimension;

    public int EntitiesCount => entityManager.EntitiesCount;

    [OnLaunch(Order = OnLaunchAttribute.Foundations + 10)]
    private static void Reset() => (Current, previous) = (null, null);

    /// <summary>None when the id names no blueprint.</summary>
    public Entity? CreateEntity(int entityBuilderId) =>
        CreateEntity(AssetSystem.GetObject<EntityBuilder>(entityBuilderId));

    public Entity? CreateEntity(IEntityCreator? creator)
    {
        if (creator is null)
            return null;
        var entity = creator.CreateEntity();
        AddEntity(entity);
        return entity;
    }

    public void AddEntity(Entity entity)
    {
        entity.SetDimension(dimensionName);
        entityManager.AddEntity(entity);
    }

    /// <summary>Keeps the entity's own id and dimension name.</summary>
    internal void AddExistingEntity(Entity entity) => entityManager.AddEntityWithExistingGuid(entity);

    public List<Entity> GetEntitiesByType(TypeAlias alias) => entityManager.GetEntitiesByType(alias);

    public List<Entity> GetEntitiesByType(string alias) =>
        entityManager.GetEntitiesByType(TypeUtilities.GetTypeAlias(alias));

    public Entity? GetFirstEntityByType(TypeAlias alias) => entityManager.GetFirstEntityByType(alias);

    public Entity GetRequiredFirstEntityByType(TypeAlias alias) =>
        entityManager.GetFirstEntityByType(alias)
        ?? throw new KeyNotFoundException($"Not found entity {alias} in dimension {dimensionName}");

    public List<Entity> GetAllEntities() => entityManager.GetAllEntities();

    public Entity? GetEntityById(int id) => entityManager.GetEntityById(id);

    /// <summary>An entity without a blueprint component matches the id 0.</summary>
    public Entity? GetEntityByBlueprint(int blueprintId)
    {
        foreach (var entity in entityManager.Entities)
        {
            if (entity.BlueprintId == blueprintId)
                return entity;
        }
        return null;
    }

    /// <summary>A copy of the entity under a new id of this dimension.</summary>
    public Entity CopyWithNewGuid(Entity entity)
    {
        var copy = entity.ExactClone();
        AddEntity(copy);
        return copy;
    }

    public void DestroyEntity(Entity entity) => entityManager.DestroyEntity(entity);

    /// <summary>Drops every entity and link at once, without disabling them or cancelling their destroy tokens.</summary>
    public void Purge()
    {
        entityManager = new EntityManager();
        bindings = new EntityBindings();
    }

    /// <summary>A copy holding only the source's entities of the listed types, each under its own id.</summary>
    public static Dimension StripToTypes(Dimension source, TypeAlias[] aliases) =>
        FilteredCopy(source, EntityManager.StripToTypes, aliases);

    /// <summary>A copy holding the source's entities of all but the listed types, each under its own id.</summary>
    public static Dimension ExceptTypes(Dimension source, TypeAlias[] aliases) =>
        FilteredCopy(source, EntityManager.ExceptTypes, aliases);

    public static void SetTempDimension(Dimension dimension)
    {
        previous = Current;
        Current = dimension;
    }

    public static void RestorePrevious()
    {
        if (previous is null)
        {
            Log.Error("Предыдущее измерение не задано");
            return;
        }
        Current = previous;
        previous = null;
    }

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.WriteDimensionName(dimensionName);
        writer.WriteObject(entityManager, context);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        dimensionName = reader.ReadDimensionName();
        var record = reader.ReadObject(context);
        entityManager =
            record as EntityManager
            ?? throw new InvalidCastException($"A {record.GetType().Name} was found where an entity registry belongs.");
        bindings = new EntityBindings();
    }

    public override string ToString() => $"{dimensionName}, {entityManager.EntitiesCount} Entities";

    private static Dimension FilteredCopy(Dimension source, string key, TypeAlias[] aliases)
    {
        var context = SerializationContext
            .Custom()
            .SetAdditionalContext(new Dictionary<string, object> { [key] = aliases });
        return BinarySerializerRuntime.CreateBinaryClone(source, context);
    }
}
