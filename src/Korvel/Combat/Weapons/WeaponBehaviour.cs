using Korvel.Agents.Model;
using Korvel.Services.Animations;

namespace Korvel.Combat.Weapons;

/// <summary>The scene side of a weapon model: reacts to the holder's "Fire" animation events and deals its hits.</summary>
public abstract class WeaponBehaviour : SceneComponent
{
    public const string FireContext = "Fire";

    private IDisposable? fireSub;

    public SceneTransform? Target { get; set; }
    public bool IsMissed { get; set; }
    public IWeapon? Weapon { get; private set; }

    public abstract void OnFire();

    public abstract void OnDamage(IAgent target, float power);

    public void OnEquipped(IAgent agent)
    {
        fireSub?.Dispose();
        fireSub = null;
        if (agent.AnimationDriver?.SceneObject.Get<AnimationsCallbackReceiver>() is not { } receiver)
            return;
        Weapon = agent.FighterController?.Weapon;
        fireSub = receiver
            .OnCallback()
            .Where(static context => context == FireContext)
            .Subscribe(this, static (_, behaviour) => behaviour.OnFire());
    }

    public void Damage(IAgent target, float power) => OnDamage(target, power);

    /// <summary>A model put away or pooled listens to nobody.</summary>
    protected override void OnDisabled()
    {
        fireSub?.Dispose();
        fireSub = null;
    }
}
