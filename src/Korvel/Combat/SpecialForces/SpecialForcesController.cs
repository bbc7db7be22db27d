using Korvel.Agents.Enemies;
using Korvel.Bases.Centers;
using Korvel.Combat.Attacks;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Shell.Holders;

namespace Korvel.Combat.SpecialForces;

/// <summary>
/// A helicopter that flies once over the base, shoots the attackers during a window of its flight and kills whatever
/// is left at its end. The player may pay for a flight while one the fight called is under way, so flights may overlap.
/// </summary>
[TypeAlias(TypeAlias.SpecialForcesController)]
public sealed class SpecialForcesController : EntityController
{
    /// <summary>Degrees the helicopter's nose dips as it flies.</summary>
    public const float Pitch = 20;

    public const float ZoomInSpeed = 20;
    public const float ZoomOutSpeed = 80;

    private readonly ReactiveProperty<bool> _specialForcesActive = new(false);
    private SpecialForcesSettings? _settings;
    private SpecialForcesSceneContext? _sceneContext;
    private CombatController? _combatController;
    private int _flightsRunning;
    private float _zoomBeforeFlights;

    public override TypeAlias TypeAlias => TypeAlias.SpecialForcesController;

    public ReadOnlyReactiveProperty<bool> SpecialForcesActive => _specialForcesActive;

    public SpecialForcesSettings Settings =>
        _settings ??= Game.Entity.GetRequiredStaticComponent<SpecialForcesSettings>();

    public bool IsAvailableToCall =>
        !_specialForcesActive.Value && _combatController?.IsCombatInActivePhase.Value == true;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _settings = null;
    }

    /// <summary>After the base's scene is attached: its flight path and the fight whose enemies are shot.</summary>
    public void BindScene(SceneObject centerRoot, CombatController? combatController)
    {
        // A base without a flight path fails only when a flight is called there.
        _sceneContext = centerRoot.GetInChildren<SpecialForcesSceneContext>(includeInactive: true);
        _combatController = combatController;
    }

    /// <summary>The base's scene goes: a later visit binds the new one.</summary>
    public void UnbindScene()
    {
        _sceneContext = null;
        _combatController = null;
    }

    public async Task RunSpecialForcesAsync(CancellationToken token)
    {
        var path = _sceneContext?.SplinePath
            ?? throw new InvalidOperationException("The special forces have no flight path in this base.");
        var settings = Settings;
        BeginFlight(settings);
        SceneObject? helicopter = null;
        try
        {
            var flight = new Flight(settings, path);
            helicopter = await settings.Helicopter.GetSceneObjectAsync(
                path.PointAtTime(0, PathEnd.Stop),
                path.RotationAtTime(0, PathEnd.Stop),
                null,
                token
            );
            token.ThrowIfCancellationRequested();
            flight.TakeAim(_combatController?.CombatInstance?.AllEnemies ?? []);
            if (App.HasCameraController)
                App.CameraController.FocusEveryFrame(flight.GetCameraFocusPosition);
            while (flight.Time < settings.Duration)
            {
                flight.Step(Time.DeltaTime, helicopter?.Transform);
                await Wait.NextFrame(token);
            }
        }
        finally
        {
            settings.Helicopter.Release(helicopter);
            EndFlight();
        }
    }

    private void BeginFlight(SpecialForcesSettings settings)
    {
        if (_flightsRunning++ == 0 && App.HasCameraController)
            _zoomBeforeFlights = App.CameraController.Camera.OrthographicSize;
        _specialForcesActive.Value = true;
        if (App.HasCameraController)
            App.CameraController.SetZoomSpeedBased(settings.CameraSize, ZoomInSpeed);
    }

    /// <summary>Only the last flight to land hands the camera back, at the zoom from before the first one.</summary>
    private void EndFlight()
    {
        if (--_flightsRunning > 0)
            return;
        _specialForcesActive.Value = false;
        if (!App.HasCameraController)
            return;
        App.CameraController.StopFocusEveryFrame();
        App.CameraController.SetZoomSpeedBased(_zoomBeforeFlights, ZoomOutSpeed);
    }

    /// <summary>One flight's clock, aim and ammunition.</summary>
    public sealed class Flight(SpecialForcesSettings settings, SplinePath path)
    {
        private readonly SpecialForcesSettings _settings = settings;
        private readonly SplinePath _path = path;
        private IReadOnlyList<EnemyController> _enemies = [];
        private float _damagePerShot;
        private float _shotTimer;
        private bool _enemiesAlive;

        /// <summary>Seconds since this flight began.</summary>
        public float Time { get; private set; }

        public float DamagePerShot => _damagePerShot;

        /// <summary>The wave's whole health, spread evenly over the shots of the window.</summary>
        public void TakeAim(IReadOnlyList<EnemyController> enemies)
        {
            _enemies = enemies;
            var total = 0f;
            foreach (var enemy in enemies)
                total += Health(enemy);
            var window = _settings.TimeToKillEnemies;
            _damagePerShot = total / ((window.Y - window.X) * _settings.Duration) * _settings.DealDamageEvery;
            _enemiesAlive = true;
            _shotTimer = 0;
            Time = 0;
        }

        public void Step(float deltaTime, SceneTransform? helicopter)
        {
            Time += deltaTime;
            var progress = Time / _settings.Duration;
            var t = _settings.FlyCurve.Evaluate(progress);
            if (helicopter is not null)
            {
                var position = _path.PointAtTime(t, PathEnd.Stop);
                var ahead = _path.PointAtTime(t + 0.01f, PathEnd.Stop);
                helicopter.Position = position;
                helicopter.Rotation = Rotations.Look(ahead - position) * Rotations.AngleAxis(Pitch, Vector3.UnitX);
            }
            UpdateShooting(progress, deltaTime);
        }

        public void UpdateShooting(float progress, float deltaTime)
        {
            var window = _settings.TimeToKillEnemies;
            if (!_enemiesAlive || progress <= window.X)
                return;
            _shotTimer += deltaTime;
            if (progress < window.Y)
            {
                if (_shotTimer > _settings.DealDamageEvery)
                {
                    _shotTimer -= _settings.DealDamageEvery;
                    Shoot();
                }
                return;
            }
            // The list is the fight's live one; falling takes nobody out of it.
            for (var i = 0; i < _enemies.Count; i++)
                _enemies[i].DefenceStats?.Kill();
            _enemiesAlive = false;
        }

        /// <summary>A shot larger than an enemy's health carries over to the next ones.</summary>
        private void Shoot()
        {
            var damage = _damagePerShot;
            for (var i = 0; i < _enemies.Count; i++)
            {
                var enemy = _enemies[i];
                if (damage <= 0)
                    break;
                var health = Health(enemy);
                if (health <= 0)
                    continue;
                var dealt = MathF.Min(health, damage);
                enemy.DefenceStats?.ReceiveDamage(dealt, ignoreArmor: true);
                damage -= dealt;
            }
        }

        public Vector3 GetCameraFocusPosition()
        {
            var way = _settings.WayToFollowCamera;
            var t = _settings.FlyCurve.Evaluate(way.X + (way.Y - way.X) * Time / _settings.CameraFollowDuration);
            if (Time >= _settings.CameraFollowDuration && App.HasCameraController)
                App.CameraController.StopFocusEveryFrame();
            return _path.PointAtTime(t, PathEnd.Stop);
        }

        private static float Health(EnemyController enemy) =>
            enemy.DefenceStats?.IsAlive.CurrentValue == true && enemy.Stats is { } stats ? stats.Health.Current : 0;
    }
}
