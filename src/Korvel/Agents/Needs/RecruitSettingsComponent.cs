using Korvel.Agents.Stats;
using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Agents.Needs;

/// <summary>What every recruit of a blueprint shares: the stat caps per rank and the needs they start with.</summary>
[TypeAlias(TypeAlias.RecruitSettings)]
[ReadOnlyComponent]
public sealed class RecruitSettingsComponent : Component
{
    public RecruitStatsCapsPerRanks StatsCapsPerRanks = new();

    /// <summary>The maximum of each need.</summary>
    public NeedsInfo needsInfo;

    /// <summary>Each need starts at this fraction of its maximum.</summary>
    public float needsStartValue;

    public override TypeAlias TypeAlias => TypeAlias.RecruitSettings;
}

public sealed class RecruitSettingsComponentBuilder : ComponentBuilder<RecruitSettingsComponent>;
