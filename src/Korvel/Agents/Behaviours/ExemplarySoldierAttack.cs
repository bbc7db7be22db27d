/*
 * Counts how often an enemy comes near its agent and swaps the fighter's weapon to time a kick.
 * EnemyNearMessage drives OnEnemyNear, which either arms the default weapon and counts on, or arms
 * the kick, clears the count and listens for the damage callback to play the burst.
 * CombatFinishedMessage brings the default weapon back. SwitchWeapon does the swaps, and
 * _agentDamageDis lives apart from _dis because it ends at each approach.
 */
using Korvel.Agents.Model;
using Korvel.Combat.Fighters;
using Korvel.Combat.Messages;
using Korvel.Combat.Weapons;
using Korvel.Services.Animations;
using Korvel.Shell.Effects;
using Korvel.Shell.Holders;

namespace Korvel.Agents.Behaviours;

/// <summary>A fighter who lands a high kick every few approaches of an enemy, with a burst where it strikes.</summary>
public sealed class ExemplarySoldierAttack : CustomAgentBehaviour
{
    public const string DamageCallback = FighterController.ANIMATION_CALLBACK_DEAL_DAMAGE;

    private readonly FighterController? _fighterController;
    private readonly WeaponConfig? _defaultWeapon;
    private readonly WeaponConfig? _highkickWeapon;
    private readonly float _effectForwardOffset;
    private readonly int _attackToHighkick;
    private int _currentAttackCount;
    private IDisposable? _agentDamageDis;

    public ExemplarySoldierAttack(
        IAgent agent,
        WeaponConfig? weaponConfig,
        int attackCountToHighkick,
        bool showEffect,
        float effectForwardOffset,
        WorldEffectInfo? effect
    )
        : base(agent, showEffect, effect)
    {
        _fighterController = agent.FighterController;
        // Taken once: a fighter unarmed at this moment has no default, and SwitchWeapon leaves the
        // weapon alone when given null.
        _defaultWeapon = _fighterController?.Weapon?.Config;
        _highkickWeapon = weaponConfig;
        _effectForwardOffset = effectForwardOffset;
        _attackToHighkick = attackCountToHighkick;
    }

    public int CurrentAttackCount => _currentAttackCount;

    public WeaponConfig? CurrentWeapon => _fighterController?.Weapon?.Config;

    public override void OnAddedToAgent()
    {
        _dis.Clear();
        EndDamageSubscription();
        _currentAttackCount = 0;
        if (Game.MessageBroker is not { } broker)
            return;
        broker
            .Receive<EnemyNearMessage>()
            .Subscribe(this, static (message, attack) =>
            {
                if (message.Agent == attack._agent)
                    attack.OnEnemyNear(message.EnemyAgent);
            })
            .AddTo(ref _dis);
        broker
            .Receive<CombatFinishedMessage>()
            .Subscribe(this, static (_, attack) => attack.OnCombatFinished())
            .AddTo(ref _dis);
    }

    public override void OnRemovedFromAgent()
    {
        base.OnRemovedFromAgent();
        EndDamageSubscription();
        _currentAttackCount = 0;
    }

    private void OnEnemyNear(IAgent enemy)
    {
        // The burst of an earlier kick must not go off on the ordinary blows that follow.
        EndDamageSubscription();
        // With _attackToHighkick at 2, the first two approaches see 0 and 1 and use the default
        // weapon; the third sees 2, kicks and starts again from 0. A finished fight does not clear
        // the count.
        if (_currentAttackCount < _attackToHighkick)
        {
            SwitchWeapon(_defaultWeapon);
            _currentAttackCount++;
            return;
        }
        SwitchWeapon(_highkickWeapon);
        _currentAttackCount = 0;
        // Where the enemy stood when he came near: the kick lands in front of him.
        var at = enemy.SceneTransform is { } transform
            ? transform.Position + transform.Forward * _effectForwardOffset
            : enemy.NavigationPosition;
        // Without a body or a receiver the kick goes ahead without its burst.
        _agentDamageDis = _agent
            .SceneObject?.Get<AnimationsCallbackReceiver>()
            ?.OnCallback()
            .Where(static text => text == DamageCallback)
            .Subscribe((attack: this, at), static (_, state) => state.attack.PlayEffect(state.at));
    }

    private void OnCombatFinished()
    {
        // Hides the weapon after a real swap, since SwitchWeapon ends by equipping the new one; if
        // the default was in place already, it is left as it is.
        if (SwitchWeapon(_defaultWeapon) && _fighterController is { IsWeaponAlwaysEquipped: false } fighter)
            fighter.HideWeapon();
    }

    private bool SwitchWeapon(WeaponConfig? wanted)
    {
        if (_fighterController is not { } fighter || wanted is null || fighter.Weapon?.Config == wanted)
            return false;
        fighter.Disarm();
        fighter.Arm(wanted.CreateWeapon());
        fighter.EquipWeapon();
        return true;
    }

    private void EndDamageSubscription()
    {
        _agentDamageDis?.Dispose();
        _agentDamageDis = null;
    }
}
