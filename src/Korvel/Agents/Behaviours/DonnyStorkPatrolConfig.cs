/*
 * Carries the authored animations, durations and effects of the flight and hands them to a new
 * DonnyStorkPatrol.
 */
using Korvel.Agents.Model;
using Korvel.Shell.Effects;

namespace Korvel.Agents.Behaviours;

public sealed class DonnyStorkPatrolConfig : CustomAgentBehaviourConfig
{
    public int comeToBaseAnim;
    /// <summary>
    /// How long the landing sequence waits before he counts as grounded; it is not checked against
    /// the clip, so change both together.
    /// </summary>
    public float comeToBaseDuration;
    public int outFromBaseAnim;
    public float outFromBaseDuration;
    public bool showEffect;
    public WorldEffectInfo? dirtEffect;
    public WorldEffectInfo? reactiveEffect;

    public override CustomAgentBehaviour CreateCustomBehaviour(IAgent agent) =>
        new DonnyStorkPatrol(
            agent,
            comeToBaseAnim,
            comeToBaseDuration,
            outFromBaseAnim,
            outFromBaseDuration,
            showEffect,
            dirtEffect,
            reactiveEffect
        );
}
