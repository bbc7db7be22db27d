using Korvel.Core.Controllers;
using Korvel.Core.Types;

namespace Korvel.Recruits.Arrival;

/// <summary>
/// The scene side of a base's recruit arrivals: the vehicle, the route it drives in and out on, and where walking-in
/// recruits appear. The route calls <see cref="OnVehicleArrived"/> when the vehicle stops and
/// <see cref="OnVehicleAway"/> when it has gone.
/// </summary>
[TypeAlias(TypeAlias.RecruitGenerationBehaviour)]
public sealed class RecruitGeneratorBehaviour : EntityBehaviour
{
    public bool ignoreVehicle;
    public TimelinePlayer? timeline;
    public RecruitsVehicleBehaviour? vehicle;
    public SceneTransform? spawnPoint;

    private Vector3 _initialPosition;
    private Quaternion _initialRotation = Quaternion.Identity;
    private RecruitGeneratorController? _generator;

    public override TypeAlias TypeAlias => TypeAlias.RecruitGenerationBehaviour;

    public SceneTransform SpawnPoint => spawnPoint ?? Transform;

    protected override void OnStarted()
    {
        base.OnStarted();
        if (ignoreVehicle || vehicle is null)
            return;
        _initialPosition = vehicle.Transform.Position;
        _initialRotation = vehicle.Transform.Rotation;
        vehicle.SceneObject.SetActive(false);
    }

    public void Arrive(RecruitGeneratorController generator)
    {
        _generator = generator;
        if (ignoreVehicle || vehicle is null || timeline is null)
        {
            generator.OnVehicleArrived();
            return;
        }
        vehicle.SceneObject.SetActive(false);
        vehicle.Transform.Position = _initialPosition;
        vehicle.Transform.Rotation = _initialRotation;
        timeline.Restart();
        vehicle.SceneObject.SetActive(true);
        vehicle.OnStarted();
    }

    public void Away(RecruitGeneratorController generator)
    {
        _generator = generator;
        if (ignoreVehicle || vehicle is null || timeline is null)
        {
            generator.OnVehicleAway();
            return;
        }
        timeline.Speed = 1f;
        timeline.Play();
    }

    /// <summary>The route's stop: the vehicle holds there while recruits step out.</summary>
    public void OnVehicleArrived()
    {
        if (timeline is not null)
            timeline.Speed = 0f;
        _generator?.OnVehicleArrived();
    }

    /// <summary>The route's end: the vehicle is out of sight.</summary>
    public void OnVehicleAway()
    {
        vehicle?.OnAway();
        timeline?.Stop();
        vehicle?.SceneObject.SetActive(false);
        _generator?.OnVehicleAway();
    }
}
