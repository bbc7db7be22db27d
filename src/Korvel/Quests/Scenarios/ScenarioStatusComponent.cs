using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Quests.Scenarios;

/// <summary>A scenario's saved status, so that a tutorial cut short by quitting is armed again on the next load.</summary>
[TypeAlias(TypeAlias.ScenarioStatusComponent)]
public sealed class ScenarioStatusComponent : Component, IBinarySerializable
{
    public ScenarioStatus status;

    public override TypeAlias TypeAlias => TypeAlias.ScenarioStatusComponent;

    public void SaveBinary(BinaryWriter writer, SerializationContext context) => writer.Write((int)status);

    public void LoadBinary(BinaryReader reader, SerializationContext context) =>
        status = (ScenarioStatus)reader.ReadInt32();
}
