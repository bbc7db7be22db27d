using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Core.References;

/// <summary>An entity's run-time pointers to any objects. Saved empty, so a loaded entity has none.</summary>
[TypeAlias(TypeAlias.ObjectReferences)]
public sealed class ObjectReferences : Component, IBinarySerializable
{
    private List<ObjectReference>? refs;

    public override TypeAlias TypeAlias => TypeAlias.ObjectReferences;

    public List<ObjectReference> References => refs ??= [];

    public void SaveBinary(BinaryWriter writer, SerializationContext context) { }

    public void LoadBinary(BinaryReader reader, SerializationContext context) { }
}
