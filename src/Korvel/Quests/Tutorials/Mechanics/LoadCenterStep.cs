using Korvel.Bases.Centers;
using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>
/// Takes the player to another base a few frames from now, so that the scenario finishes its own step first. A base
/// that is current, missing, or a relocation under way makes the switch do nothing.
/// </summary>
public sealed class LoadCenterStep : ScenarioStep
{
    public CenterType _centerType;

    private IDisposable? _sub;

    public override void Enter(IStackStateMachine stateMachine)
    {
        _sub = FrameStreams.EveryFrames(5).Subscribe(this, static (_, self) => self.Switch());
        stateMachine.StateCompleted(this);
    }

    private void Switch()
    {
        _sub?.Dispose();
        _sub = null;
        if (App.HasGameCycleController)
            App.GameCycleController.SwitchToCenter(_centerType);
    }
}
