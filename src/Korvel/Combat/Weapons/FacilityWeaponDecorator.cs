using Korvel.Bases.Facilities;

namespace Korvel.Combat.Weapons;

/// <summary>
/// A weapon handed out by a facility, with the facility's current tier on top. The tier is read at each call, so an
/// upgrade reaches weapons already handed out.
/// </summary>
public sealed class FacilityWeaponDecorator(IWeapon decorated, IFacility facility) : WeaponDecorator(decorated)
{
    public readonly IFacility facility = facility;

    private FacilityTier Tier => facility.CurrentTierInfo;

    public override float Power => decorated.Power + Tier.power;
    public override float AttackTime => decorated.AttackTime + Tier.attackRate;
    public override float AttackRange => decorated.AttackRange + Tier.range;
    public override float Area => decorated.Area + Tier.area;
    public override float Perception => decorated.Perception + Tier.perception;
}
