/*
 * Carries a scene object's name as plain text through saving and loading, without resolving it to
 * an object itself.
 */
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Core.Scenes;

/// <summary>A saved text that names a scene object.</summary>
[TypeAlias(TypeAlias.SceneObjectLink)]
public sealed class SceneObjectLink : Component, IBinarySerializable
{
    /// <summary>
    /// Must not be null when saved, since BinaryWriter.Write throws on a null string; hence the
    /// empty default.
    /// </summary>
    public string sceneObjectId = "";

    public SceneObjectLink() { }

    public SceneObjectLink(string sceneObjectId) => this.sceneObjectId = sceneObjectId;

    public override TypeAlias TypeAlias => TypeAlias.SceneObjectLink;

    public void SaveBinary(BinaryWriter writer, SerializationContext context) => writer.Write(sceneObjectId);

    public void LoadBinary(BinaryReader reader, SerializationContext context) => sceneObjectId = reader.ReadString();
}
