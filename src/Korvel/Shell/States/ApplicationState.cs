using Korvel.Core.Dimensions;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Shell.States;

/// <summary>The process's own entities: the saved Application dimension and a temporary one that is never saved.</summary>
[TypeAlias(TypeAlias.ApplicationState)]
public sealed class ApplicationState : IBinarySerializable
{
    private Dimension application = new(DimensionName.Application);
    private Dimension? temp;

    public TypeAlias TypeAlias => TypeAlias.ApplicationState;

    public Dimension Application => application;

    /// <summary>Made on the first request.</summary>
    public Dimension Temp => temp ??= new Dimension(DimensionName.AppTemp);

    public void SaveBinary(BinaryWriter writer, SerializationContext context) =>
        writer.WriteObject(application, context);

    public void LoadBinary(BinaryReader reader, SerializationContext context) =>
        application = reader.ReadObject(context) as Dimension ?? new Dimension(DimensionName.Application);
}
