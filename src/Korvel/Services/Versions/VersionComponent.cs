/*
 * Holds the version in parts and packs it to three bytes in a fixed order that loading repeats.
 * The combined number is computed on demand and is not saved.
 */
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Services.Versions;

/// <summary>A version as saved: three bytes, major, minor and build.</summary>
[TypeAlias(TypeAlias.VersionComponent)]
public sealed class VersionComponent : Component, IBinarySerializable
{
    public int major;
    public int minor;
    public int build;

    public override TypeAlias TypeAlias => TypeAlias.VersionComponent;

    /// <summary>
    /// Parts 0, 12 and 5 give 1205; minor and build must stay below 100, or they carry into the
    /// next part.
    /// </summary>
    public int AppVersion => major * 10000 + minor * 100 + build;

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write((byte)major);
        writer.Write((byte)minor);
        writer.Write((byte)build);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        major = reader.ReadByte();
        minor = reader.ReadByte();
        build = reader.ReadByte();
    }

    public override string ToString() => $"{major}-{minor}-{build}";
}
