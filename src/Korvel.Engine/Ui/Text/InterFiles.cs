using System.Reflection;

namespace Korvel.Engine.Ui;

/// <summary>Reads the Inter typeface's files out of the resource bundle of the package that ships them.</summary>
internal static class InterFiles
{
    /// <summary>
    /// The bundle is: int32 index size, int32 version, int32 count, count × (string path, int32 offset, int32 size),
    /// then the data, to which the offsets refer.
    /// </summary>
    public static byte[] Read(string fileName)
    {
        using var bundle = Assembly
            .LoadFrom(Path.Combine(AppContext.BaseDirectory, "Avalonia.Fonts.Inter.dll"))
            .GetManifestResourceStream("!AvaloniaResources")
            ?? throw new FileNotFoundException("The typeface package holds no resources.");
        using var reader = new BinaryReader(bundle);
        var dataStart = sizeof(int) + reader.ReadInt32();
        reader.ReadInt32();
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var (path, offset, size) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32());
            if (!path.EndsWith(fileName, StringComparison.Ordinal))
                continue;

            bundle.Position = dataStart + offset;
            return reader.ReadBytes(size);
        }
        throw new FileNotFoundException("The typeface package lacks this weight.", fileName);
    }
}
