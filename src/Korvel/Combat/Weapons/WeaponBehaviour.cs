using Korvel.Agents.Model;
using Korvel.Combat.Fighters;

namespace Korvel.Combat.Weapons;

/// <summary>The scene side of a weapon model: reacts to the holder's "Fire" animation events and deals its hits.</summary>
public abstract class WeaponBehaviour : SceneComponent
{
    public const string FireContext = "Fire";

    private IDisposable? fireSub;
    private IAgent? holder;

    public SceneTransform? Target { get; set; }
    public bool IsMissed { get; set; }
    public IWeapon? Weapon { get; private set; }

    public abstract void OnFire();

    public abstract void OnDamage(IAgent target, float power);

    public void OnEquipped(IAgent agent)
    {
        holder = agent;
        Subscribe(agent);
    }

    public void Damage(IAgent target, float power) => OnDamage(target, power);

    /// <summary>Put away: the model goes back to its pool and must not listen to its last holder again.</summary>
    public void OnHidden()
    {
        holder = null;
        Target = null;
        Weapon = null;
        fireSub?.Dispose();
        fireSub = null;
    }

    /// <summary>A body switched off and on again has dropped its listeners, so the held weapon listens afresh.</summary>
    protected override void OnEnabled()
    {
        if (holder is { DisabledAndStagedForDestroy: false } agent && fireSub is null)
            Subscribe(agent);
    }

    private void Subscribe(IAgent agent)
    {
        fireSub?.Dispose();
        fireSub = null;
        if (AgentAnimationEvents.Receiver(agent) is not { } receiver)
            return;
        Weapon = agent.FighterController?.Weapon;
        fireSub = receiver
            .OnCallback()
            .Where(static context => context == FireContext)
            .Subscribe(this, static (_, behaviour) => behaviour.OnFire());
    }

    /// <summary>A model put away or pooled listens to nobody.</summary>
    protected override void OnDisabled()
    {
        fireSub?.Dispose();
        fireSub = null;
    }
}
