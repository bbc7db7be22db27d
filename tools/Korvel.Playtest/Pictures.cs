using Korvel.Desktop.Startup;

namespace Korvel.Playtest;

internal static class Pictures
{
    /// <summary>Writes a PNG, making its folder if need be. A picture of one flat colour is saved, and is a failure.</summary>
    public static void Save(Texture picture, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
        File.WriteAllBytes(path, picture.EncodePng());
        if (picture.CountColors() == 1)
            throw new PlainException($"{path} is blank.");
    }
}
