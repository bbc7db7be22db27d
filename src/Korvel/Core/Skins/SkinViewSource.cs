using Korvel.Services.Sources;

namespace Korvel.Core.Skins;

/// <summary>Where one look of a character comes from.</summary>
public sealed class SkinViewSource : ComponentSource<SkinView>
{
    /// <summary>Instances are cloned from the template, which stays as it is.</summary>
    public static SkinViewSource FromProject(SkinView template) =>
        new() { sourceType = SourceType.Project, component = template };
}
