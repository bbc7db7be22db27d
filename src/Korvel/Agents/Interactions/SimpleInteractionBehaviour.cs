using Korvel.Agents.Model;
using Korvel.Core.StateMachines;

namespace Korvel.Agents.Interactions;

/// <summary>A scene point that listens to its own interactions; kinds of points override what they react to.</summary>
public class SimpleInteractionBehaviour : SceneComponent, IInteractionHandler
{
    public InteractionInfo interactionInfo = new();

    public virtual AnimationDriver? TargetAnimator => null;

    public virtual void OnStarted(IAgent agent, InteractionInfo info) { }

    public virtual void OnCompleted(IAgent agent, InteractionInfo info) { }

    public virtual void OnInterrupted(IAgent agent, InteractionInfo info) { }

    /// <summary>Only kinds of points know what their interaction is.</summary>
    public virtual IStackState InteractionState() =>
        throw new NotImplementedException($"{GetType().Name} does not say what its interaction is.");
}
