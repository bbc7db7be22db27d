using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>The three modules a sector is made of, each with its blueprint and the state it opens in.</summary>
[TypeAlias(TypeAlias.SectorSettings)]
[ReadOnlyComponent]
public sealed class SectorSettings : Component
{
    public ModuleInfo barrack = new();
    public ModuleInfo training = new();
    public ModuleInfo shootingGround = new();

    public override TypeAlias TypeAlias => TypeAlias.SectorSettings;
}

public sealed class SectorSettingsBuilder : ComponentBuilder<SectorSettings>;
