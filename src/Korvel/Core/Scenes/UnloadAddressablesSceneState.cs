using Korvel.Core.StateMachines;

namespace Korvel.Core.Scenes;

/// <summary>A step of a sequence that unloads an additively loaded scene and waits for it to go.</summary>
public sealed class UnloadAddressablesSceneState(Scene handle) : IStackState
{
    private readonly Scene handle = handle;

    public void Enter(IStackStateMachine stateMachine) => Unload(stateMachine).Forget();

    /// <summary>No message is expected while the scene unloads.</summary>
    public void HandleMessage(IStackStateMachine stateMachine, string context) => stateMachine.StateFailed(this, null);

    private async Task Unload(IStackStateMachine stateMachine)
    {
        await Stage.Unload(handle);
        stateMachine.StateCompleted(this);
    }
}
