using Korvel.Services.Localizations;

namespace Korvel.Combat.Missions;

/// <summary>A heading under which the mission list shows its missions.</summary>
public sealed class MissionGroup : AuthoredAsset
{
    public LocalizableText _groupName = new();

    public string GroupName => _groupName.Localize();
}
