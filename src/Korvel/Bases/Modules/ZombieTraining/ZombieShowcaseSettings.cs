using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Services.Sources;
using Korvel.Shell.Animations;

namespace Korvel.Bases.Modules;

/// <summary>The zombie each tier of the showcase puts on display: entry i for tier i + 1.</summary>
[TypeAlias(TypeAlias.ZombieShowcaseSettings)]
[ReadOnlyComponent]
public sealed class ZombieShowcaseSettings : Component
{
    public ShowcaseZombieData[] showcaseZombies = [];

    public override TypeAlias TypeAlias => TypeAlias.ZombieShowcaseSettings;

    /// <summary>Tiers beyond the table show its last zombie.</summary>
    public ShowcaseZombieData FindByFacilityLevel(int index) =>
        showcaseZombies[Math.Min(index, showcaseZombies.Length) - 1];
}

/// <summary>A zombie on display and the two ways it moves there.</summary>
public sealed class ShowcaseZombieData
{
    public SceneObjectSource sceneObjectSource = new();
    public int idleAnimation = AnimHashes.IdleState;
    public int showcaseAnimation = AnimHashes.IdleState;
}

public sealed class ZombieShowcaseSettingsBuilder : ComponentBuilder<ZombieShowcaseSettings>;
