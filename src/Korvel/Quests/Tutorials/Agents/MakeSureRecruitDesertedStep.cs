using Korvel.Combat.Messages;
using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>Tells the game that the recruit has deserted, unless he is already gone.</summary>
public sealed class MakeSureRecruitDesertedStep : ScenarioStep
{
    public RecruitGetterByConfig? _recruitGetterByConfig;

    public override void Enter(IStackStateMachine stateMachine)
    {
        if (_recruitGetterByConfig?.AgentOfConcreteType is { DisabledAndStagedForDestroy: false } recruit)
            Game.MessageBroker?.Publish(new RecruitDesertedMessage(recruit));
        stateMachine.StateCompleted(this);
    }
}
