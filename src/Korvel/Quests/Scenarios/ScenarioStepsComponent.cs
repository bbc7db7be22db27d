using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Quests.Scenarios;

/// <summary>The authored definition of one scenario: its rank among tutorials, identity, triggers and steps.</summary>
[TypeAlias(TypeAlias.ScenarioStepsComponent)]
[ReadOnlyComponent]
public sealed class ScenarioStepsComponent : Component
{
    /// <summary>A higher value runs first.</summary>
    public int priority;
    public ScenarioInfo info;
    public ScenarioTrigger[] triggers = [];

    /// <summary>In running order.</summary>
    public ScenarioStep[] steps = [];

    public override TypeAlias TypeAlias => TypeAlias.ScenarioStepsComponent;
}

public sealed class ScenarioStepsComponentBuilder : ComponentBuilder<ScenarioStepsComponent>;
