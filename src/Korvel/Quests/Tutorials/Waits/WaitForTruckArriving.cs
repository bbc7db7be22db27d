using Korvel.Combat.Messages;
using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Cameras;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>
/// Waits for the supply truck to stop at the checkpoint. Once the truck has driven past the interception point the
/// camera rides along with it, after each frame's other work, until it stops.
/// </summary>
public sealed class WaitForTruckArriving : ScenarioStep, IInterruptibleState
{
    public string interceptionPointTag = "";
    public string truckTag = "";
    public Vector2 offset;

    /// <summary>The way the truck comes from; past the point, its direction from the point turns against it.</summary>
    public Vector3 truckOppositeDirection;

    private bool intercepted;
    private CameraTarget? truck;
    private CameraController? cameraController;
    private Vector3 interceptionPosition;
    private IDisposable? sub;
    private IStackStateMachine? machine;

    public override void Enter(IStackStateMachine stateMachine)
    {
        machine = stateMachine;
        intercepted = false;
        cameraController = App.HasCameraController ? App.CameraController : null;
        var point = cameraController?.GetCameraTarget(interceptionPointTag);
        truck = cameraController?.GetCameraTarget(truckTag);
        if (point is null || truck is null)
            Log.Error($"The truck's ride needs camera targets '{interceptionPointTag}' and '{truckTag}'.");
        else
            interceptionPosition = point.Transform.Position;

        sub = FrameStreams
            .EveryLateUpdate()
            .TakeUntil(App.MessageBroker.Receive<VehicleArrivedMessage>())
            .Subscribe(this, static (_, self) => self.Follow(), static (_, self) => self.Arrived());
    }

    public void Interrupt(IStackStateMachine stateMachine, InterruptionMode mode)
    {
        sub?.Dispose();
        sub = null;
        if (machine is null)
            return;
        machine = null;
        stateMachine.StateFailed(this, null);
    }

    private void Follow()
    {
        if (truck is null || cameraController is null || !truck.SceneObject.IsAlive())
            return;
        var truckPosition = truck.Transform.Position;
        if (!intercepted)
        {
            var toTruck = truckPosition - interceptionPosition;
            var direction = toTruck.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(toTruck);
            if (Vector3.Dot(direction, truckOppositeDirection) < 0)
                intercepted = true;
        }
        if (intercepted)
            cameraController.FocusOn(truckPosition + new Vector3(offset.X, 0, offset.Y));
    }

    private void Arrived()
    {
        sub = null;
        if (machine is not { } current)
            return;
        machine = null;
        current.StateCompleted(this);
    }
}
