using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Quests.Scenarios;

/// <summary>The blueprint ids of the scenarios that an owner, a center or the game instance, brings with it.</summary>
[TypeAlias(TypeAlias.ScenariosComponent)]
[ReadOnlyComponent]
public sealed class ScenariosComponent : Component
{
    public int[] scenarios = [];

    public override TypeAlias TypeAlias => TypeAlias.ScenariosComponent;
}

public sealed class ScenariosComponentBuilder : ComponentBuilder<ScenariosComponent>;
