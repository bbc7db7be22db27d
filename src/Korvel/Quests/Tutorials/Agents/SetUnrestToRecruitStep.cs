using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;

namespace Korvel.Quests.Tutorials;

/// <summary>Sets the recruit's unrest, to show what an unhappy recruit looks like.</summary>
public sealed class SetUnrestToRecruitStep : ScenarioStep
{
    public RecruitGetterByConfig? _recruitGetter;
    public int _unrestValue;

    public override void Enter(IStackStateMachine stateMachine)
    {
        _recruitGetter?.AgentOfConcreteType?.DeserterController?.ForceSetUnrest(_unrestValue);
        stateMachine.StateCompleted(this);
    }
}
