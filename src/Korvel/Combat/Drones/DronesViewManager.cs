using Korvel.Core.Extensions;
using Korvel.Services.Intraday;
using Korvel.Shell.Holders;
using Korvel.Shell.Input;
using Korvel.Ui.Handlers;

namespace Korvel.Combat.Drones;

/// <summary>
/// Spawns drones over the base now and then, more often by night, flies them every frame and takes back those that
/// are done. A tap on a drone blows it up.
/// </summary>
public sealed class DronesViewManager : SceneComponent, IChildClickHandler<IClickDispatcher>
{
    public DronesSceneContext? dronesSceneContext;

    private readonly Subject<Drone> _onDestroyedDrone = new();
    private readonly List<Drone> _processingDrones = [];
    private readonly Stack<Drone> _dronesRegularPool = new();
    private readonly Stack<Drone> _dronesGoldenPool = new();
    private readonly List<Vector3> _positions = [];
    private DronesSettings _settings = null!;
    private float _tryToSpawnTime;
    private DronesContext _dronesContext = null!;
    private bool _isActivated;
    private IIntradayClock? _centerTimeController;
    private float _extraLifeTime;

    public Observable<Drone> OnDestroyedDrones => _onDestroyedDrone;

    public IReadOnlyList<Drone> ProcessingDrones => _processingDrones;

    public bool IsActivated => _isActivated;

    /// <summary>The fly points and who holds them; made by the activation.</summary>
    public DronesContext Context => _dronesContext;

    /// <summary>Makes the pools ahead and starts spawning, by the current base's clock unless another is given.</summary>
    public void InitializeAndActivate(DronesSettings settings, IIntradayClock? clock = null)
    {
        _settings = settings;
        _centerTimeController = clock ?? Game.CurrentCenter?.CenterTimeController;
        var scene = dronesSceneContext
            ?? throw new InvalidOperationException("The drones have no fly points in this scene.");
        _dronesContext = new DronesContext(settings, scene);
        foreach (var prototype in settings.drones)
        {
            if (prototype.drone is null)
                continue;
            for (var i = 0; i < prototype.warmupCount; i++)
            {
                var drone = Make(prototype.drone);
                drone.SceneObject.SetActive(false);
                PoolOf(drone.DroneType).Push(drone);
            }
        }
        _isActivated = true;
        // The drone's lifetime starts outside the base; the way in comes on top.
        _extraLifeTime = settings.sideDistance / settings.moveSpeed;
        _tryToSpawnTime = Now + settings.tryToSpawnPeriodTime;
    }

    /// <summary>Where the drones in flight are now; the list is reused by the next call.</summary>
    public IReadOnlyList<Vector3> GetDronesPositions()
    {
        _positions.Clear();
        foreach (var drone in _processingDrones)
            if (drone.SceneObject.ActiveInHierarchy)
                _positions.Add(drone.Transform.Position);
        return _positions;
    }

    public void OnChildClick(IClickDispatcher child)
    {
        if ((child as SceneComponent)?.GetInParent<Drone>() is not { } drone || drone.Exploded)
            return;
        drone.DoExplodeSelf();
        _onDestroyedDrone.OnNext(drone);
    }

    protected override void OnUpdate()
    {
        if (!_isActivated)
            return;
        TrySpawn();
        foreach (var drone in _processingDrones)
            drone.Process();
        for (var i = _processingDrones.Count - 1; i >= 0; i--)
        {
            var drone = _processingDrones[i];
            if (!drone.IsReadyForRemove)
                continue;
            drone.SceneObject.SetActive(false);
            PoolOf(drone.DroneType).Push(drone);
            _processingDrones.RemoveAt(i);
        }
    }

    protected override void OnDestroyed() => _onDestroyedDrone.Dispose();

    private void TrySpawn()
    {
        var now = Now;
        if (_processingDrones.Count >= _settings.maxConcurrentDrones || now < _tryToSpawnTime)
            return;
        _tryToSpawnTime = now + _settings.tryToSpawnPeriodTime;
        var night = IsNight();
        if (Rng.Value > (night ? _settings.nightSpawnProbability : _settings.daySpawnProbability))
            return;
        if (_settings.drones.RandomElementByWeight(static info => info.weight) is not { drone: { } prototype })
            return;
        var pool = PoolOf(prototype.DroneType);
        var drone = pool.Count > 0 ? pool.Pop() : Make(prototype);
        drone.SceneObject.SetActive(true);
        drone.Activate((night ? _settings.nightDroneLifeTime : _settings.dayDroneLifeTime) + _extraLifeTime);
        _processingDrones.Add(drone);
    }

    /// <summary>Night runs strictly after its start and strictly before its end, by the base's clock.</summary>
    public bool IsNight()
    {
        if (_centerTimeController is null)
            return false;
        var now = _centerTimeController.CenterTimeOfDay;
        var time = new IntradayTime(now.Hours, now.Minutes);
        return time > _settings.nightStart || time < _settings.nightEnd;
    }

    private Drone Make(Drone prototype)
    {
        var drone = Cloner.Instantiate(prototype, Transform);
        drone.Initialize(_dronesContext.SceneContext, _dronesContext, _settings);
        return drone;
    }

    private Stack<Drone> PoolOf(DroneType type) =>
        type switch
        {
            DroneType.Regular => _dronesRegularPool,
            DroneType.Golden => _dronesGoldenPool,
            _ => throw new InvalidOperationException(string.Format("No pool for drone type {0}", type)),
        };

    private static float Now => (float)Time.Now;
}
