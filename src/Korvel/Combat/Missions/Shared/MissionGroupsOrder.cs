namespace Korvel.Combat.Missions;

/// <summary>The mission groups in the order the list shows them.</summary>
public sealed class MissionGroupsOrder : AuthoredAsset
{
    public MissionGroup[] _orderedGroups = [];

    public IReadOnlyList<MissionGroup> OrderedGroups => _orderedGroups;
}
