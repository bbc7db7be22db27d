using Korvel.Agents.Model;
using Korvel.Shell.Effects;

namespace Korvel.Combat.Weapons;

/// <summary>A weapon that shows its shots from the barrel; claws and fists are firearms with short, quick shots.</summary>
public class FirearmWeaponBehaviour : WeaponBehaviour
{
    public SceneTransform? barrel;
    public List<WorldEffectInfo> barrelEffects = [];

    public override void OnFire()
    {
        if (Target is not null)
            ShowFireEffects();
    }

    public void ShowFireEffects()
    {
        if (Target is not { } target)
            return;
        var from = barrel ?? Transform;
        foreach (var effect in barrelEffects)
            effect.Show(from, out _, new ShotEffectContext(target, IsMissed, null, Weapon));
    }

    public override void OnDamage(IAgent target, float power)
    {
        if (!IsMissed)
            target.DefenceStats?.ReceiveDamage(power, ignoreArmor: false);
    }
}
