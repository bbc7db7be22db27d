using Korvel.Core.Attributes;
using Korvel.Core.Controllers;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Core.Entities;

/// <summary>How the entity's controllers start: first time or restored, which extras, and where its body comes from.</summary>
[TypeAlias(TypeAlias.InitializedComponent)]
public sealed class InitializedComponent : Component, IBinarySerializable
{
    public bool firstTimeInitialization = true;

    /// <summary>Secondary controllers attached by alias when the entity initialises.</summary>
    [RestrictAlias(AliasRestriction.Controllers)]
    public List<TypeAlias> initializedControllers = [];

    public bool involveSceneObject;
    public SceneObjectInitializationMode mode;

    public override TypeAlias TypeAlias => TypeAlias.InitializedComponent;

    /// <summary>Two flags, the mode byte, a count byte and the controllers' aliases.</summary>
    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(firstTimeInitialization);
        writer.Write(involveSceneObject);
        writer.Write((byte)mode);
        writer.WriteGeneralCollectionData(initializedControllers.Count, context, isByteLength: true);
        foreach (var alias in initializedControllers)
            writer.WriteTypeAlias(alias);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        firstTimeInitialization = reader.ReadBoolean();
        involveSceneObject = reader.ReadBoolean();
        mode = (SceneObjectInitializationMode)reader.ReadByte();
        var count = reader.ReadCollectionLength(isByteLength: true);
        initializedControllers = new List<TypeAlias>(count);
        for (var i = 0; i < count; i++)
            initializedControllers.Add(reader.ReadTypeAlias());
    }
}
