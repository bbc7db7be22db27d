using Korvel.Agents.Brains;
using Korvel.Core.StateMachines;
using Korvel.Services.Animations;
using Korvel.Shell.Animations;

namespace Korvel.Quests.Tutorials;

/// <summary>Keeps an agent standing idle while a tutorial talks about him; it lasts until cancelled or replaced.</summary>
public sealed class WaitForTutorialOrdersTask : AgentTask
{
    public override IAgentStatusProvider StatusProvider => EmptyStatusProvider.Instance;

    public override int Priority => 11000;

    public override AgentTaskTag TaskTag { get; set; } = AgentTaskTag.RecruitTrainingTask;

    protected override void OnStart() =>
        AnimationCommandBuffer.Instance?.PlayState(
            Agent?.AnimationDriver,
            AnimHashes.IdleState,
            randomizeAnimationTime: true,
            fadeTime: 0.2f
        );

    protected override void OnCancel() { }
}
