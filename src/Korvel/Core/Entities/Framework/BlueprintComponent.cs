/*
 * Records which blueprint an entity came from as one integer, which is also its whole saved form:
 * four bytes, with no version or marker, so SaveBinary and LoadBinary must change together.
 */
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Core.Entities;

/// <summary>The asset id of the blueprint the entity was built from; 0 for none.</summary>
[TypeAlias(TypeAlias.BlueprintComponent)]
public sealed class BlueprintComponent : Component, IBinarySerializable
{
    public int blueprintHash;

    /// <summary>
    /// Leaves the hash at 0, meaning no blueprint.
    /// </summary>
    public BlueprintComponent() { }

    public BlueprintComponent(int blueprintHash) => this.blueprintHash = blueprintHash;

    public override TypeAlias TypeAlias => TypeAlias.BlueprintComponent;

    public void SaveBinary(BinaryWriter writer, SerializationContext context) => writer.Write(blueprintHash);

    public void LoadBinary(BinaryReader reader, SerializationContext context) => blueprintHash = reader.ReadInt32();
}
