using Korvel.Combat.Messages;
using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>
/// Has the camera follow the deserter, at a speed limit, until a recruit has deserted; the tutorial goes on at once
/// while it follows.
/// </summary>
public sealed class KeepFocusOnDesertingRecruit : ScenarioStep, IInterruptibleState
{
    public SceneObjectGetter? getter;
    public Vector2 _offset;

    /// <summary>World units a second.</summary>
    public float maxDistance;

    private IDisposable? sub;

    public override void Enter(IStackStateMachine stateMachine)
    {
        if (!App.HasCameraController || getter?.GetSceneObject() is not { } deserter)
        {
            stateMachine.StateCompleted(this);
            return;
        }
        var camera = App.CameraController;
        var offset = new Vector3(_offset.X, 0, _offset.Y);
        var last = deserter.Transform.Position + offset;
        camera.FocusEveryFrame(
            () => deserter.IsAlive() ? last = deserter.Transform.Position + offset : last,
            maxDistance
        );
        sub = Game
            .MessageBroker?.Receive<RecruitDesertedMessage>()
            .Take(1)
            .Subscribe(camera, static (_, camera) => camera.StopFocusEveryFrame());
        stateMachine.StateCompleted(this);
    }

    public void Interrupt(IStackStateMachine stateMachine, InterruptionMode mode)
    {
        sub?.Dispose();
        sub = null;
        stateMachine.StateFailed(this, null);
    }
}
