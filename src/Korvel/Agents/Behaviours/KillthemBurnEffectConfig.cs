/*
 * Carries the authored burn effect into a new KillthemBurnEffect; without one he drills without
 * fire.
 */
using Korvel.Agents.Model;
using Korvel.Shell.Effects;

namespace Korvel.Agents.Behaviours;

public sealed class KillthemBurnEffectConfig : CustomAgentBehaviourConfig
{
    public WorldEffectInfo? burnEffect;

    public override CustomAgentBehaviour CreateCustomBehaviour(IAgent agent) =>
        new KillthemBurnEffect(agent, burnEffect);
}
