using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Korvel.Engine.Ui;

/// <summary>Reads the Inter typeface's files out of the resource bundle of the package that ships them.</summary>
internal static class InterFiles
{
    private const string PackageFile = "Avalonia.Fonts.Inter.dll";
    private const string BundleName = "!AvaloniaResources";

    private static readonly Lock Gate = new();

    /// <summary>The weights are read at once while the game starts: they share one read of the package, kept no longer.</summary>
    private static WeakReference<byte[]>? _lastBundle;

    /// <summary>
    /// The bundle is: int32 index size, int32 version, int32 count, count × (string path, int32 offset, int32 size),
    /// then the data, to which the offsets refer.
    /// </summary>
    public static byte[] Read(string fileName)
    {
        using var bundle = new MemoryStream(Bundle(), writable: false);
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

    private static byte[] Bundle()
    {
        lock (Gate)
        {
            if (_lastBundle?.TryGetTarget(out var kept) == true)
                return kept;
            var bundle = ReadBundle(Path.Combine(AppContext.BaseDirectory, PackageFile));
            _lastBundle = new WeakReference<byte[]>(bundle);
            return bundle;
        }
    }

    /// <summary>
    /// Reads the embedded resource straight from the file. Loading the package as an assembly would put code into the
    /// process whose dependencies are not shipped, and every later scan of the loaded assemblies would trip over it.
    /// </summary>
    private static byte[] ReadBundle(string packagePath)
    {
        using var file = File.OpenRead(packagePath);
        using var image = new PEReader(file);
        var metadata = image.GetMetadataReader();
        foreach (var handle in metadata.ManifestResources)
        {
            var resource = metadata.GetManifestResource(handle);
            if (!resource.Implementation.IsNil || !metadata.StringComparer.Equals(resource.Name, BundleName))
                continue;

            // An embedded resource is an int32 length and its bytes, at its offset into the resources directory.
            var directory = image.PEHeaders.CorHeader!.ResourcesDirectory;
            var section = image.GetSectionData(directory.RelativeVirtualAddress).GetReader();
            section.Offset = checked((int)resource.Offset);
            return section.ReadBytes(section.ReadInt32());
        }
        throw new FileNotFoundException("The typeface package holds no resources.", packagePath);
    }
}
