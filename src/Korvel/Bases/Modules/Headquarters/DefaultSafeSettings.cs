using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>The cash cap before any safe adds to it; the game instance's blueprint holds it.</summary>
[TypeAlias(TypeAlias.DefaultSafeSettings)]
[ReadOnlyComponent]
public sealed class DefaultSafeSettings : Component
{
    public int _defaultSafeCapacity;

    public override TypeAlias TypeAlias => TypeAlias.DefaultSafeSettings;

    public int DefaultSafeCapacity => _defaultSafeCapacity;
}

public sealed class DefaultSafeSettingsBuilder : ComponentBuilder<DefaultSafeSettings>;
