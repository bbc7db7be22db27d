/*
 * Carries the kick's authored settings and makes an ExemplarySoldierAttack from them for an agent.
 */
using Korvel.Agents.Model;
using Korvel.Combat.Weapons;
using Korvel.Shell.Effects;

namespace Korvel.Agents.Behaviours;

public sealed class ExemplarySoldierAttackConfig : CustomAgentBehaviourConfig
{
    /// <summary>The kick.</summary>
    public WeaponConfig? weaponConfig;
    /// <summary>
    /// Ordinary approaches before each kick; at zero or below, every approach is a kick.
    /// </summary>
    public int attackCountToHighkick;
    public bool showEffect;
    public float effectForwardOffset;
    public WorldEffectInfo? effect;

    public override CustomAgentBehaviour CreateCustomBehaviour(IAgent agent) =>
        new ExemplarySoldierAttack(agent, weaponConfig, attackCountToHighkick, showEffect, effectForwardOffset, effect);
}
