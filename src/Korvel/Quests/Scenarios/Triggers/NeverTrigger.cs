using Korvel.Core.Entities;

namespace Korvel.Quests.Scenarios;

/// <summary>Never fires: its scenario starts only when something forces it.</summary>
public sealed class NeverTrigger : ScenarioTrigger
{
    public override void Enable(Entity activator) { }
}
