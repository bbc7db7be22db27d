using Korvel.Agents.RecruitTraining;
using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;

namespace Korvel.Quests.Tutorials;

/// <summary>Makes the recruit's next drill last the given time, so that a tutorial need not wait a whole drill.</summary>
public sealed class SetupTrainingDuration : ScenarioStep
{
    public AgentGetter? recruitGetter;

    /// <summary>Seconds.</summary>
    public float trainingDuration;

    public override void Enter(IStackStateMachine stateMachine)
    {
        recruitGetter
            ?.Agent?.Brain?.GetTaskSource<RecruitTrainingTaskSource>()
            ?.OverrideTrainingDuration(trainingDuration);
        stateMachine.StateCompleted(this);
    }
}
