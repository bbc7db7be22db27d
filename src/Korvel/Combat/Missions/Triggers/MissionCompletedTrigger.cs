using Korvel.Core.Entities;
using Korvel.Quests.Scenarios;

namespace Korvel.Combat.Missions;

/// <summary>
/// Names a mission of the list. The list's missions never change their progress, so enabling it subscribes to nothing
/// and it never fires.
/// </summary>
public sealed class MissionCompletedTrigger : ScenarioTrigger
{
    public int mission;

    public override void Enable(Entity activator) { }
}
