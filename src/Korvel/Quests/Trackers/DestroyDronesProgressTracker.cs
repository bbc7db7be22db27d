using Korvel.Combat.Messages;
using Korvel.Shell.Effects;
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
            Game.MessageBroker!.Receive<DroneDestroyedMessage>()
                .Subscribe(this, static (_, t) =>
                {
                    t.Unmark();
                    t.AddOne();
                })
        );
    }

    /// <summary>
    /// Each request replaces the one before, so the camera ends its travel at the last drone listed; the base's arrow
    /// then hangs over that drone until one is shot down.
    /// </summary>
    public override void FocusFocusPoint()
    {
        if (Game.CurrentCenter?.DronesController is not { } drones)
            return;
        foreach (var position in drones.GetDronesPositions())
            App.CameraController.SetPositionSpeedBased(position, CameraSpeed);
        Unmark();
        if (
            drones.Drones.LastOrDefault(static drone => drone.SceneObject.ActiveInHierarchy && !drone.Exploded) is
            { } last
        )
            _marker = Game.EffectsManager?.ShowWorldPointer(last.Transform);
    }

    public override void OnDeactivated()
    {
        Unmark();
        base.OnDeactivated();
    }

    private WorldEffect? _marker;

    private void Unmark()
    {
        _marker?.Dispose();
        _marker = null;
    }

    private const float CameraSpeed = 300;
}
