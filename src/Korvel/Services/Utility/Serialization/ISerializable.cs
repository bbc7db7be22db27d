namespace Korvel.Services.Utility;

/// <summary>An object that writes its payload into a tagged record and reads it back into a fresh instance.</summary>
public interface ISerializable
{
    void Save(BinaryWriter writer, ISerializationContext? context);

    void Load(BinaryReader reader, ISerializationContext? context);
}
