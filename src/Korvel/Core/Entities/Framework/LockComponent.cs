using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Core.Entities;

/// <summary>The entity that holds a lock on this one; the empty id when none does.</summary>
[TypeAlias(TypeAlias.LockComponent)]
public sealed class LockComponent : Component, IBinarySerializable
{
    public EntityId lockSource;

    public override TypeAlias TypeAlias => TypeAlias.LockComponent;

    public bool IsLocked => lockSource != default;

    public void SaveBinary(BinaryWriter writer, SerializationContext context) =>
        writer.WriteObject(lockSource, context);

    public void LoadBinary(BinaryReader reader, SerializationContext context) =>
        lockSource = reader.ReadObject<EntityId>(context);
}
