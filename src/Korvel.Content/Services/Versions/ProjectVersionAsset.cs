using Korvel.Services.Versions;

namespace Korvel.Content.Services;

/// <summary>
/// The version written into every save. Never lower it: a save from a newer version is refused, and the readers of the
/// game's own layouts need at least the last named version at which a layout changed.
/// </summary>
public static class ProjectVersionAsset
{
    public static ProjectVersion Build() =>
        new()
        {
            major = 1,
            minor = 0,
            build = 0,
        };
}
