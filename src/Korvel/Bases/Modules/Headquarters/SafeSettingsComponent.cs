using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>What each tier of a headquarters' safe adds to the cash cap.</summary>
[TypeAlias(TypeAlias.SafeSettings)]
[ReadOnlyComponent]
public sealed class SafeSettingsComponent : Component
{
    /// <summary>One entry per safe tier, from tier 1.</summary>
    public SafeUpgradeData[] safeExtensionValues = [];

    public override TypeAlias TypeAlias => TypeAlias.SafeSettings;

    public int GetAddValueByTierLevel(int tierLevel) => tierLevel < 1 ? 0 : safeExtensionValues[tierLevel - 1].AddValue;
}

public sealed class SafeUpgradeData
{
    public int addedValue;

    public int AddValue => addedValue;
}

public sealed class SafeSettingsComponentBuilder : ComponentBuilder<SafeSettingsComponent>;
