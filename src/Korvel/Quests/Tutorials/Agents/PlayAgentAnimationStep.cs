using Korvel.Agents.Model;
using Korvel.Services.Animations;

namespace Korvel.Quests.Tutorials;

/// <summary>Plays an animation on the agent, from a random point of it; one the agent lacks plays nothing.</summary>
public sealed class PlayAgentAnimationStep : AgentStep
{
    /// <summary>The animator state's name hash.</summary>
    public int _animation;

    protected override void Act(BaseAgentController agent) =>
        AnimationCommandBuffer.Instance?.PlayState(
            agent.AnimationDriver,
            _animation,
            randomizeAnimationTime: true,
            fadeTime: 0.2f
        );
}
