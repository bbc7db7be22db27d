using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>The three rooms of a barrack, each with its blueprint and the state it opens in.</summary>
[TypeAlias(TypeAlias.BarrackModulesSettings)]
[ReadOnlyComponent]
public sealed class BarrackModulesSettings : Component
{
    public ModuleInfo livingRoom = new();
    public ModuleInfo hall = new();
    public ModuleInfo bathRoom = new();

    /// <summary>A need filled above this share sends nobody to a facility for it.</summary>
    public float needThreshold = 0.9f;

    public override TypeAlias TypeAlias => TypeAlias.BarrackModulesSettings;
}

public sealed class BlockModulesSettingsBuilder : ComponentBuilder<BarrackModulesSettings>;
