using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Combat.Officers;

/// <summary>
/// The game's officers: one config for every type that can be unlocked. Authored data: it stays in the blueprint and is
/// never copied into a save.
/// </summary>
[TypeAlias(TypeAlias.ManagersSettings)]
[ReadOnlyComponent]
public sealed class ManagersSettings : Component
{
    public List<ManagerConfig> _configs = [];

    public override TypeAlias TypeAlias => TypeAlias.ManagersSettings;

    public IReadOnlyList<ManagerConfig> Configs => _configs;
}

public sealed class ManagersSettingsBuilder : ComponentBuilder<ManagersSettings>;
