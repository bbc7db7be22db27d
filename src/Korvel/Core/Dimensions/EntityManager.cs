using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Core.Dimensions;

/// <summary>
/// A dimension's registry of entities by id, by type and, for unique ones, one per type. Ids count up from 10000 and
/// the counter is saved, so no id is handed out twice in one dimension.
/// </summary>
[TypeAlias(TypeAlias.EntityManager)]
public sealed class EntityManager : IBinarySerializable
{
    public const string ExceptTypes = "ExceptTypes";
    public const string StripToTypes = "StripToTypes";
    public const int FirstId = 10000;

    private int entityIdCounter = FirstId;

    /// <summary>In the order added, except that a new entry takes the place of the one most recently removed.</summary>
    private Dictionary<int, Entity> entitiesByInts = [];

    private Dictionary<TypeAlias, Entity> uniqueEntities = new(TypeAliasEqualityComparer.Instance);

    /// <summary>Types in the order first added; a type stays after its list empties.</summary>
    private Dictionary<TypeAlias, List<Entity>> entitiesByType = new(TypeAliasEqualityComparer.Instance);

    public TypeAlias TypeAlias => TypeAlias.EntityManager;

    public int EntitiesCount => entitiesByInts.Count;

    public void AddEntity(Entity entity)
    {
        entity.SetGuid(entityIdCounter);
        entitiesByInts.Add(entityIdCounter, entity);
        entityIdCounter++;
        Register(entity);
    }

    /// <summary>Keeps the entity's id; the counter does not move past it.</summary>
    public void AddEntityWithExistingGuid(Entity entity)
    {
        entitiesByInts.Add(entity.Guid, entity);
        Register(entity);
    }

    public void DestroyEntity(Entity entity)
    {
        entitiesByInts.Remove(entity.Guid);
        var type = entity.Type;
        if (entitiesByType.TryGetValue(type, out var list))
            list.Remove(entity);
        if (uniqueEntities.TryGetValue(type, out var unique) && unique == entity)
            uniqueEntities.Remove(type);
        entity.OnDestroy();
    }

    public Entity? GetEntityById(int id) => entitiesByInts.GetValueOrDefault(id);

    public Entity? GetEntityByType(TypeAlias alias) => uniqueEntities.GetValueOrDefault(alias);

    public Entity? GetFirstEntityByType(TypeAlias alias) =>
        entitiesByType.TryGetValue(alias, out var list) && list.Count > 0 ? list[0] : GetEntityByType(alias);

    /// <summary>The live list, which callers only read; a new empty one for a type never added.</summary>
    public List<Entity> GetEntitiesByType(TypeAlias alias) =>
        entitiesByType.TryGetValue(alias, out var list) ? list : [];

    public TypeAlias[] AllEntityTypes() => [.. entitiesByType.Keys];

    public List<Entity> GetAllEntities() => [.. entitiesByInts.Values];

    /// <summary>Every entity in registry order, without a copy; the registry must not change while it is read.</summary>
    internal Dictionary<int, Entity>.ValueCollection Entities => entitiesByInts.Values;

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(entityIdCounter);
        if (SelectedTypes(context) is not { } selected)
        {
            writer.Write(entitiesByInts.Count);
            foreach (var entity in entitiesByInts.Values)
                entity.SaveBinary(writer, context);
            return;
        }

        var (aliases, keep) = selected;
        var taken = new List<Entity>();
        foreach (var (type, list) in entitiesByType)
        {
            if (Array.IndexOf(aliases, type) >= 0 == keep)
                taken.AddRange(list);
        }
        writer.Write(taken.Count);
        foreach (var entity in taken)
            entity.SaveBinary(writer, context);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        entityIdCounter = reader.ReadInt32();
        var count = reader.ReadCollectionLength(isByteLength: false);
        entitiesByInts = new Dictionary<int, Entity>(count);
        uniqueEntities = new Dictionary<TypeAlias, Entity>(TypeAliasEqualityComparer.Instance);
        entitiesByType = new Dictionary<TypeAlias, List<Entity>>(TypeAliasEqualityComparer.Instance);
        for (var i = 0; i < count; i++)
        {
            var entity = TypeUtilities.GetUninitializedObject<Entity>(TypeAlias.Entity)!;
            entity.LoadBinary(reader, context);
            entitiesByInts.Add(entity.Guid, entity);
            Register(entity);
        }
    }

    /// <summary>The types a filtered copy keeps (keep = true) or leaves out, when its context asks for one.</summary>
    private static (TypeAlias[] Aliases, bool Keep)? SelectedTypes(SerializationContext context)
    {
        if (
            context.serializationIntention != SerializationIntention.Custom
            || context.AdditionalContext is not IDictionary<string, object> filters
        )
            return null;
        if (filters.TryGetValue(ExceptTypes, out var except))
            return ((TypeAlias[])except, false);
        if (filters.TryGetValue(StripToTypes, out var strip))
            return ((TypeAlias[])strip, true);
        return null;
    }

    private void Register(Entity entity)
    {
        var type = entity.Type;
        if (entity.IsUnique)
            uniqueEntities.Add(type, entity);
        if (!entitiesByType.TryGetValue(type, out var list))
            entitiesByType[type] = list = [];
        list.Add(entity);
    }
}
