using Korvel.Core.StateMachines;

namespace Korvel.Shell.Cycles;

/// <summary>Ends the game's scene objects before the program quits: an empty "quit" scene replaces every loaded one.</summary>
public sealed class UnloadProjectsSceneAndLoadEmptyScene : InstantState
{
    public const string QuitScene = "quit";

    public override void Enter(IStackStateMachine stateMachine) => Run(stateMachine).Forget();

    private async Task Run(IStackStateMachine stateMachine)
    {
        var previous = Stage.Scenes.ToList();
        var quit = Stage.CreateScene(QuitScene);
        Stage.MainScene = quit;
        foreach (var scene in previous)
            await Stage.Unload(scene);
        stateMachine.StateCompleted(this);
    }
}
