using Korvel.Agents.Model;
using Korvel.Services.Animations;

namespace Korvel.Combat.Fighters;

/// <summary>Where an agent's clip events arrive: the receiver on its body, which every look passes its events up to.</summary>
public static class AgentAnimationEvents
{
    public static AnimationsCallbackReceiver? Receiver(IAgent agent) =>
        agent.SceneObject is { } body && body.IsAlive()
            ? body.Get<AnimationsCallbackReceiver>()
                ?? agent.AnimationDriver?.SceneObject.Get<AnimationsCallbackReceiver>()
            : null;
}
