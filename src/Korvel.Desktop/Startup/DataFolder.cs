namespace Korvel.Desktop.Startup;

/// <summary>The one folder that holds saves, settings and logs.</summary>
public static class DataFolder
{
    /// <summary>On Linux this follows <c>XDG_DATA_HOME</c>.</summary>
    public static string Default =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "korvel"
        );

    /// <summary>Creates the folder and proves that it can be written, before any progress could be lost to it.</summary>
    /// <returns>Its full path.</returns>
    public static string Prepare(string folder)
    {
        try
        {
            var path = Directory.CreateDirectory(folder).FullName;
            File.Create(Path.Combine(path, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return path;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new PlainException($"The data folder '{folder}' cannot be written. Choose another with --data-dir.");
        }
    }
}
