using Korvel.Agents.Model;
using Korvel.Shell.Effects;

namespace Korvel.Combat.Weapons;

/// <summary>A weapon that shows its shots from the barrel; claws and fists are firearms with short, quick shots.</summary>
public class FirearmWeaponBehaviour : WeaponBehaviour
{
    public SceneTransform? barrel;
    public List<WorldEffectInfo> barrelEffects = [];

    // The effects read the shot as they start, so one serves every shot of this weapon.
    private ShotEffectContext? _shot;

    public override void OnFire()
    {
        if (Target is not null)
            ShowFireEffects();
    }

    public void ShowFireEffects()
    {
        // A weapon without barrel effects shows nothing, and keeps no shot.
        if (Target is not { } target || barrelEffects.Count == 0)
            return;
        var from = barrel ?? Transform;
        var shot = _shot ??= new ShotEffectContext(target, IsMissed, null, Weapon);
        (shot.target, shot.isMissed, shot.Weapon) = (target, IsMissed, Weapon);
        foreach (var effect in barrelEffects)
            effect.Show(from, out _, shot);
        // Nor does it hold on to whom it shot at: a weapon waiting in the pool must not keep a base that was left.
        (shot.target, shot.Weapon) = (null, null);
    }

    public override void OnDamage(IAgent target, float power)
    {
        if (!IsMissed)
            target.DefenceStats?.ReceiveDamage(power, ignoreArmor: false);
    }
}
