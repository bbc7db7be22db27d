/*
 * Identifies an entity by a guid together with its dimension, as a small value that can be
 * compared, hashed and saved. Both equality operators go through the typed Equals, so the pair is
 * compared in one place, and GetHashCode draws on the same two fields. LoadBinary overwrites the
 * instance it is called on.
 */
using Korvel.Core.Bindings;
using Korvel.Core.Dimensions;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Core.Entities;

/// <summary>How entities refer to each other in saved data: an id is unique only within its dimension.</summary>
[TypeAlias(TypeAlias.EntityId)]
public struct EntityId : IEquatable<EntityId>, IBinarySerializable
{
    public int guid;
    public DimensionName dimensionName;

    public EntityId(int guid, DimensionName dimensionName)
    {
        this.guid = guid;
        this.dimensionName = dimensionName;
    }

    public EntityId(Entity entity)
        : this(entity.Guid, entity.DimensionName) { }

    public static EntityId Empty => default;

    /// <summary>
    /// Both halves must be unset: a guid of 0 in a named dimension is not empty.
    /// </summary>
    public readonly bool IsEmpty => guid == 0 && dimensionName == DimensionName.None;

    public readonly TypeAlias TypeAlias => TypeAlias.EntityId;

    public static bool operator ==(EntityId left, EntityId right) => left.Equals(right);

    public static bool operator !=(EntityId left, EntityId right) => !left.Equals(right);

    public readonly bool Equals(EntityId other) => guid == other.guid && dimensionName == other.dimensionName;

    public override readonly bool Equals(object? obj) => obj is EntityId other && Equals(other);

    /// <summary>
    /// Guid 7 in dimension value 2 gives 2000007, and so does guid 1000007 in value 1; Equals
    /// settles such collisions. Overflow wraps.
    /// </summary>
    public override readonly int GetHashCode() => unchecked(guid + ((int)dimensionName & 0xFF) * 1000000);

    public readonly void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(guid);
        writer.WriteDimensionName(dimensionName);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        // Same order as SaveBinary: guid first.
        guid = reader.ReadInt32();
        dimensionName = reader.ReadDimensionName();
    }

    /// <summary>The entity it names, or the bare pair when it is empty or its entity is gone.</summary>
    public override readonly string ToString() =>
        IsEmpty ? Bare() : EntityBindingsUtility.Entity(this)?.ToString() ?? Bare();

    private readonly string Bare() => $"{dimensionName}, {guid}";
}
