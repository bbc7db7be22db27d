using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Agents.Enemies;

/// <summary>Marks an enemy kind as a zombie, which moves slowly.</summary>
[TypeAlias(TypeAlias.ZombieSettings)]
[ReadOnlyComponent]
public sealed class ZombieSettingsComponent : Component
{
    public ZombieType ZombieType;

    public override TypeAlias TypeAlias => TypeAlias.ZombieSettings;
}

public sealed class ZombieSettingsComponentBuilder : ComponentBuilder<ZombieSettingsComponent>;
