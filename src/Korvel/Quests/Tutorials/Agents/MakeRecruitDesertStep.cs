/*
 * Forces the desertion and completes within the same call; a missing getter, recruit or deserter
 * controller skips the desertion without holding up the scenario.
 */
using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;

namespace Korvel.Quests.Tutorials;

/// <summary>Sends the recruit off to desert now.</summary>
public sealed class MakeRecruitDesertStep : ScenarioStep
{
    public RecruitGetterByConfig? _recruitGetterByConfig;

    public override void Enter(IStackStateMachine stateMachine)
    {
        _recruitGetterByConfig?.AgentOfConcreteType?.DeserterController?.ForceDesert();
        stateMachine.StateCompleted(this);
    }
}
