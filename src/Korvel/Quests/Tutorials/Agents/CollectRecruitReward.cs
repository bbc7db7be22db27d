using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Holders;
using Korvel.Shell.Input;

namespace Korvel.Quests.Tutorials;

/// <summary>
/// Has the player collect the reward over a recruit's head: an arrow points at it, and it is the only thing that
/// answers a tap until it is taken. With no reward showing, it goes on at once.
/// </summary>
public sealed class CollectRecruitReward : ScenarioStep
{
    public AgentGetter? recruitGetter;

    private IDisposable? _effect;

    public override void Enter(IStackStateMachine stateMachine)
    {
        if (
            recruitGetter?.Agent is not { } recruit
            || recruit.AgentStatusEffect?.RewardActionClick is not { IsActive: true } reward
            || reward.InteractionButton is not { } button
        )
        {
            stateMachine.StateCompleted(this);
            return;
        }

        if (recruit.MovementBehaviour is { } movement)
            _effect = Game.EffectsManager?.ShowWorldPointer(movement.EffectsRoot);
        var input = button.SceneObject.Get<ButtonInputObject>() ?? button.SceneObject.Add(new ButtonInputObject());
        input.interactionsCount = 1;
        // The arrow goes however the sequence ends, a cancelled tutorial included.
        stateMachine.Callback += _ => EndEffect();
        stateMachine.ReplaceState([
            new InteractWithObjectState(input, restrictOtherInteractions: true),
            new ActionState(EndEffect),
        ]);
    }

    private void EndEffect()
    {
        _effect?.Dispose();
        _effect = null;
    }
}
