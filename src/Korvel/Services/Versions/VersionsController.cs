using Korvel.Services.Assets;

namespace Korvel.Services.Versions;

/// <summary>The running application's version, read once at start-up from the authored one.</summary>
public sealed class VersionsController
{
    public VersionComponent VersionComponent { get; private set; } = new();

    public int Version => VersionComponent.AppVersion;

    public VersionsController Initialize()
    {
        var authored = AssetSystem.GetObject<ProjectVersion>()
            ?? throw new InvalidOperationException("The project has no ProjectVersion asset.");
        VersionComponent = new VersionComponent
        {
            major = authored.major,
            minor = authored.minor,
            build = authored.build,
        };
        return this;
    }

    /// <summary>A save is readable when the same or an older application wrote it.</summary>
    public bool IsCompatibleSaveVersion(int saveVersion) => Version >= saveVersion;

    public override string ToString() => $"{VersionComponent.major}.{VersionComponent.minor}.{VersionComponent.build}";
}
