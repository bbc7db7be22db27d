using Korvel.Combat.Messages;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Trackers;

/// <summary>Counts drones shot down, of any kind.</summary>
public sealed class DestroyDronesProgressTracker : AmountTracker
{
    public override string NameInInspector() => "Сбить Х дронов";

    public override void OnActivated()
    {
        base.OnActivated();
        AddSubscription(
            Game.MessageBroker!.Receive<DroneDestroyedMessage>().Subscribe(this, static (_, t) => t.AddOne())
        );
    }

    /// <summary>Each request replaces the one before, so the camera ends its travel at the last drone listed.</summary>
    public override void FocusFocusPoint()
    {
        if (Game.CurrentCenter?.DronesController is not { } drones)
            return;
        foreach (var position in drones.GetDronesPositions())
            App.CameraController.SetPositionSpeedBased(position, CameraSpeed);
    }

    private const float CameraSpeed = 300;
}
