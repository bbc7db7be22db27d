using Korvel.Combat.Messages;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Shell.Holders;

namespace Korvel.Combat.Drones;

/// <summary>Starts the drones of a base and pays for each one the player downs.</summary>
[TypeAlias(TypeAlias.DronesController)]
public sealed class DronesController : EntityController, IActivatable
{
    private static readonly IReadOnlyList<Vector3> NoPositions = [];

    private DronesSettings _dronesConfig = null!;
    private DronesViewManager? _viewManager;
    private IDisposable? _onDestroyedDroneSub;

    public override TypeAlias TypeAlias => TypeAlias.DronesController;

    public bool IsActive { get; private set; }

    public DronesSettings Settings => _dronesConfig;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _dronesConfig = entity.GetRequiredStaticComponent<DronesSettings>();
    }

    public void Activate()
    {
        if (IsActive)
            return;
        IsActive = true;
        _viewManager = Game.CurrentCenter?.SceneObject?.GetInChildren<DronesViewManager>(includeInactive: true);
        if (_viewManager is null)
        {
            Log.Warning("The base's scene has no drones to fly.");
            return;
        }
        // The manager is activated once per scene and keeps flying until its scene goes.
        if (!_viewManager.IsActivated)
            _viewManager.InitializeAndActivate(_dronesConfig);
        _onDestroyedDroneSub = _viewManager.OnDestroyedDrones.Subscribe(this, static (drone, drones) =>
            drones.OnDroneDestroyed(drone.DroneType)
        );
    }

    public void Deactivate()
    {
        if (!IsActive)
            return;
        IsActive = false;
        _onDestroyedDroneSub?.Dispose();
        _onDestroyedDroneSub = null;
        // The drones fly in the base's scene, which goes with the base; the next activation finds the new one.
        _viewManager = null;
    }

    public override void Disable() => Deactivate();

    /// <summary>The drones in flight, for a pin that points at one.</summary>
    public IReadOnlyList<Drone> Drones => _viewManager?.ProcessingDrones ?? [];

    /// <summary>Where the drones in flight are, for a camera that looks for them.</summary>
    public IReadOnlyList<Vector3> GetDronesPositions() => _viewManager?.GetDronesPositions() ?? NoPositions;

    private void OnDroneDestroyed(DroneType type)
    {
        if (type == DroneType.Golden)
            Game.GoldController.AddGold(_dronesConfig.GoldBarsForSpecialDrone, realMoney: false, delayToUIUpdate: -1);
        else
            Game.CurrentCenter?.MoneyController.AddMoney(_dronesConfig.MoneyForRegularDrone);
        Game.MessageBroker?.Publish(new DroneDestroyedMessage(type));
    }
}
