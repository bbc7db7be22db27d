using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Bases.Centers;

/// <summary>Whether a base can be reached or is the current one, and whether it has ever been loaded.</summary>
[TypeAlias(TypeAlias.CenterStatusComponent)]
public sealed class CenterStatusComponent : Component, IBinarySerializable
{
    public CenterStatus centerStatus;
    public bool everLoaded;

    public override TypeAlias TypeAlias => TypeAlias.CenterStatusComponent;

    /// <summary>The status as int32, then the loaded flag as one byte.</summary>
    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write((int)centerStatus);
        writer.Write(everLoaded);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        centerStatus = (CenterStatus)reader.ReadInt32();
        everLoaded = reader.ReadBoolean();
    }
}

public sealed class CenterStatusBuilder : ComponentBuilder<CenterStatusComponent>;
