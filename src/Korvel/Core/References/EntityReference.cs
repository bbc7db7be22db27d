/*
 * Pairs a context with the target's id rather than the entity itself, so
 * EntityReferenceUtility.GetRef has to look the target up on each call and may find it gone.
 */
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Core.References;

/// <summary>A saved pointer to another entity, under one context.</summary>
[TypeAlias(TypeAlias.EntityReference)]
public sealed class EntityReference : IBinarySerializable
{
    public RefContext context;
    public EntityId entityId;

    public EntityReference(Entity entity, RefContext context)
    {
        this.context = context;
        entityId = entity.EntityId();
    }

    public TypeAlias TypeAlias => TypeAlias.EntityReference;

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        // The context goes out as a 32-bit number before the id, and LoadBinary reads in that
        // order; renumbering RefContext would change what existing saves mean.
        writer.Write((int)this.context);
        writer.WriteObject(entityId, context);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        this.context = (RefContext)reader.ReadInt32();
        entityId = reader.ReadObject<EntityId>(context);
    }
}
