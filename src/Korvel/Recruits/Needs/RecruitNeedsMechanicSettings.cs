using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Recruits.Needs;

/// <summary>How often a base's needs clock ticks and how much each tick takes from every need.</summary>
[TypeAlias(TypeAlias.RecruitNeedsMechanicSettings)]
[ReadOnlyComponent]
public sealed class RecruitNeedsMechanicSettings : Component
{
    public int numberOfTicksPerInGameHour = 6;
    public float decreasePerTick = 1;

    public override TypeAlias TypeAlias => TypeAlias.RecruitNeedsMechanicSettings;
}

public sealed class RecruitNeedsMechanicSettingsBuilder : ComponentBuilder<RecruitNeedsMechanicSettings>;
