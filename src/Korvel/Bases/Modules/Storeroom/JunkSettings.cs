using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>How often junk piles up in a center and what it does to hygiene.</summary>
[TypeAlias(TypeAlias.JunkSettings)]
[ReadOnlyComponent]
public sealed class JunkSettings : Component
{
    public float minCooldownSeconds = 300;
    public float maxCooldownSeconds = 500;
    public float hygieneEffect = -10;
    public float effectIntervalMinutes = 60;
    public float baseCleaningTime = 12;

    public override TypeAlias TypeAlias => TypeAlias.JunkSettings;
}

public sealed class JunkSettingsBuilder : ComponentBuilder<JunkSettings>;
