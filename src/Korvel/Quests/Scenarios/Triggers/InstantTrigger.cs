using Korvel.Core.Entities;

namespace Korvel.Quests.Scenarios;

/// <summary>Fires as soon as it is armed.</summary>
public sealed class InstantTrigger : ScenarioTrigger
{
    public override void Enable(Entity activator) => InvokeOnTrigger();
}
