using Korvel.Core.StateMachines;
using Korvel.Services.Waits;

namespace Korvel.Quests.Scenarios;

/// <summary>
/// Waits for the player to use the input object of a tag, by default with everything else out of reach. Input stays
/// restricted afterwards, until an <see cref="EnableInput"/>.
/// </summary>
public sealed class InteractWithObject : ScenarioStep
{
    public string inputObjectTag = "";
    public bool restrictOtherInteractions = true;

    // Two frames first, so that a screen opened by the step before has registered its input objects.
    public override void Enter(IStackStateMachine stateMachine) =>
        stateMachine.ReplaceState([
            new WaitForFramesState(2),
            new InteractWithObjectState(inputObjectTag, restrictOtherInteractions),
        ]);
}
