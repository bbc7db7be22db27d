using Korvel.Core.Types;

namespace Korvel.Core.Serialization;

/// <summary>
/// An object that writes and reads its own payload. The reader fills an object made blank, so it must set every field
/// that may not stay zero or empty, and read exactly the bytes that the writer wrote.
/// </summary>
public interface IBinarySerializable : ITypeAlias
{
    void SaveBinary(BinaryWriter writer, SerializationContext context);

    void LoadBinary(BinaryReader reader, SerializationContext context);
}
