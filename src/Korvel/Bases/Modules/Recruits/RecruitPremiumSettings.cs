using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Shell.Effects;

namespace Korvel.Bases.Modules;

/// <summary>What a recruit's contract and insurance cost in gold, and what shows over a knocked-out recruit.</summary>
[TypeAlias(TypeAlias.RecruitPremiumSettings)]
[ReadOnlyComponent]
public sealed class RecruitPremiumSettings : Component
{
    public WorldEffectInfo _knockoutVfx = new();
    public int _goldForInsurance;
    public int _goldForContract;

    public override TypeAlias TypeAlias => TypeAlias.RecruitPremiumSettings;

    public WorldEffectInfo KnockoutVfx => _knockoutVfx;

    public int GoldForInsurance => _goldForInsurance;

    public int GoldForContract => _goldForContract;
}

public sealed class RecruitPremiumSettingsBuilder : ComponentBuilder<RecruitPremiumSettings>;
