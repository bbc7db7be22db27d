using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Core.References;

/// <summary>An entity's saved pointers to other entities, at most one per context, in the order they were made.</summary>
[TypeAlias(TypeAlias.ReferencesComponent)]
public sealed class ReferencesComponent : Component, IBinarySerializable
{
    public List<EntityReference> references = [];

    public override TypeAlias TypeAlias => TypeAlias.ReferencesComponent;

    public void SaveBinary(BinaryWriter writer, SerializationContext context) =>
        writer.WriteBinarySerializableList(references, context, isByteLength: true);

    public void LoadBinary(BinaryReader reader, SerializationContext context) =>
        references = reader.ReadObjectsList<EntityReference>(context, isByteLength: true);
}
