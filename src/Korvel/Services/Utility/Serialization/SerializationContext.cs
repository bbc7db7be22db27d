using System.Globalization;

namespace Korvel.Services.Utility;

/// <summary>The version record that opens a tagged file. Its payload is the version as a signed 32-bit number.</summary>
[ClassID(ClassID.SerializationContext)]
public sealed class SerializationContext : ISerializable, ISerializationContext
{
    public int Version;

    int ISerializationContext.Version => Version;

    /// <summary>The context of this application's version text; a two-part text counts its build as −1.</summary>
    public static SerializationContext CurrentVersion() => new() { Version = VersionNumber(Application.Version) };

    public static int VersionNumber(string versionText)
    {
        var parts = versionText.Split('.');
        if (parts.Length is < 2 or > 4 || !parts.All(IsNumber))
            throw new FormatException(
                $"\"{versionText}\" is not a version of the form major.minor[.build[.revision]]."
            );
        var build = parts.Length > 2 ? int.Parse(parts[2], CultureInfo.InvariantCulture) : -1;
        return int.Parse(parts[0], CultureInfo.InvariantCulture) * 10000
            + int.Parse(parts[1], CultureInfo.InvariantCulture) * 100
            + build;
    }

    public void Save(BinaryWriter writer, ISerializationContext? context) => writer.Write(Version);

    public void Load(BinaryReader reader, ISerializationContext? context) => Version = reader.ReadInt32();

    private static bool IsNumber(string part) =>
        part.Length > 0 && int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out _);
}
