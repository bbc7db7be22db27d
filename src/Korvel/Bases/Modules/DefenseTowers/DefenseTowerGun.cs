using Korvel.Agents.Model;
using Korvel.Agents.Stats;
using Korvel.Combat.Weapons;

namespace Korvel.Bases.Modules;

/// <summary>
/// A tower's gun in the scene: it turns to its target, pitches its body down to it, fires bursts from every barrel
/// when reloaded and in range, and shows a broken look while the tower waits for its repair.
/// </summary>
public sealed class DefenseTowerGun : SceneComponent, ITowerGunShooter
{
    public const float ResetDuration = 0.7f;
    private const float SmallestLength = 1e-15f;

    public DefenseTowerGunConfig config = new();
    public SceneTransform? mainBody;
    public List<GunBarrel> gunBarrels = [];
    public SceneObject? defaultGun;
    public SceneObject? destroyGun;
    public SceneTransform? effectsPoint;

    private DestroyedGunEffectsLogic? _destroyedEffect;
    private float _totalPerception;
    private float _totalDamage;
    private float _totalMaxDistance;
    private float _maxReloadTime;
    private float _curReloadTime;
    private bool _isAllowShoot;
    private bool? _lastAvailable;
    private Tween? _resetTween;
    private IAgent? _targetAgent;

    // The shots of a burst after its first wait on their alarms; shots and hits are made once and used again.
    private readonly List<QueuedShot> _queued = [];
    private readonly Stack<QueuedShot> _idleShots = [];
    private readonly Stack<Hit> _idleHits = [];
    private ShotEffectContext? _shot;

    public SceneTransform MainBody => mainBody ?? Transform;

    public IAgent? TargetAgent => _targetAgent;

    public bool? LastAvailable => _lastAvailable;

    public DestroyedGunEffectsLogic? DestroyedEffects => _destroyedEffect;

    /// <summary>
    /// While the gun stands in the scene, a burst's bullets and muzzle flashes for every barrel wait in the pool for it,
    /// so that the guns opening up together in a fight do not make them one by one. A gun made again (a new tier,
    /// another visit to the base) finds the burst of the one before it waiting, so the pool does not grow.
    /// </summary>
    protected override void OnEnabled()
    {
        var burst = BurstSize;
        config.BulletEffect.Ready(burst);
        config.FireBulletEffect.Ready(burst);
    }

    protected override void OnDisabled()
    {
        var burst = BurstSize;
        config.BulletEffect.Unready(burst);
        config.FireBulletEffect.Unready(burst);
    }

    /// <summary>
    /// Each barrel's kick, a burst's later shots and the hits of a burst's bullets are made before the gun first fires,
    /// so that its first bursts in a fight make none of them.
    /// </summary>
    protected override void OnStarted()
    {
        foreach (var barrel in gunBarrels)
            barrel.Ready();
        var later = BurstSize - gunBarrels.Count;
        while (_idleShots.Count < later)
            _idleShots.Push(new QueuedShot(this));
        _queued.Capacity = Math.Max(_queued.Capacity, later);
        while (_idleHits.Count < BurstSize)
            _idleHits.Push(new Hit(this));
    }

    private int BurstSize => gunBarrels.Count * Math.Max(config.BulletInQueueCount, 1);

    public void UpdateMaxPerceptionValue(float value) => _totalPerception = value;

    public void UpdateMaxDistanceValue(float value) => _totalMaxDistance = value;

    public void UpdateDamageValue(float value) => _totalDamage = value;

    public void UpdateMaxReloadDelay(float value) => _maxReloadTime = value;

    public void OnUpdate(IAgent targetEnemy)
    {
        _targetAgent = targetEnemy;
        _curReloadTime += Time.DeltaTime;
        _isAllowShoot = _maxReloadTime <= _curReloadTime;
        if (targetEnemy.SceneTransform is not { } target)
            return;
        Aim(target.Position);
        if (CanShoot(targetEnemy, target.Position))
            Shoot(targetEnemy, target);
    }

    /// <summary>
    /// The gun turns about its own up axis to face the target; its body pitches by the angle at which the line from
    /// the body to the target dips below the horizontal.
    /// </summary>
    public void Aim(Vector3 targetPosition)
    {
        _resetTween?.Kill();
        _resetTween = null;
        var body = MainBody;
        var up = Transform.Up;
        var v = targetPosition - body.Position;
        var flat = up.LengthSquared() < float.Epsilon ? v : v - Vector3.Dot(v, up) * up;
        if (flat.LengthSquared() > float.Epsilon)
            Transform.Rotation = Rotations.Look(flat, up);
        body.LocalRotation = Rotations.Euler(PitchDown(v, up) + config.xAngleOffset, 0, 0);
    }

    /// <summary>Degrees by which <paramref name="line"/> points below the plane square to <paramref name="up"/>.</summary>
    public static float PitchDown(Vector3 line, Vector3 up)
    {
        var length = line.Length() * up.Length();
        if (length < SmallestLength)
            return 0;
        var sine = Math.Clamp(-Vector3.Dot(line, up) / length, -1f, 1f);
        return MathF.Asin(sine) * 180 / MathF.PI;
    }

    private bool CanShoot(IAgent target, Vector3 position) =>
        target.DefenceStats?.IsAlive.CurrentValue == true
        && Vector3.Distance(MainBody.Position, position) <= _totalMaxDistance
        && _isAllowShoot;

    /// <summary>The chance of a hit: the gun's accuracy less the target's dodge, within 0 and 1.</summary>
    public static float HitChance(float perception, IAgent target)
    {
        var chance = StatUtility.Accuracy(perception);
        if (target.FighterController is { } fighter)
            chance = Math.Clamp(chance - fighter.DodgeChance, 0, 1);
        return chance;
    }

    private void Shoot(IAgent target, SceneTransform body)
    {
        var aim = body.Position + body.Up * 5;
        var missed = HitChance(_totalPerception, target) < Rng.Range(0, 1 << 20) / (float)(1 << 20);
        for (var i = 0; i < gunBarrels.Count; i++)
            Burst(gunBarrels[i], aim, missed, i == gunBarrels.Count - 1 ? _totalDamage : 0);
        _isAllowShoot = false;
        _curReloadTime = 0;
    }

    /// <summary>Only the burst's last bullet carries its damage.</summary>
    private void Burst(GunBarrel barrel, Vector3 aim, bool missed, float damage)
    {
        var count = Math.Max(config.BulletInQueueCount, 1);
        for (var i = 0; i < count; i++)
        {
            var bulletDamage = i == count - 1 ? damage : 0;
            if (i == 0)
            {
                Fire(barrel, aim, missed, bulletDamage);
                continue;
            }
            var queued = _idleShots.TryPop(out var idle) ? idle : new QueuedShot(this);
            (queued.Barrel, queued.Aim, queued.Missed, queued.Damage) = (barrel, aim, missed, bulletDamage);
            _queued.Add(queued);
            queued.Alarm.Once(config.BulletQueueDelay * i);
        }
    }

    private void Fire(GunBarrel barrel, Vector3 aim, bool missed, float damage)
    {
        var muzzle = barrel.Muzzle;
        // The bullets read the context as they leave, so one serves every shot; a miss lands no hit.
        var shot = _shot ??= new ShotEffectContext(aim, missed, null, null);
        (shot.targetPosition, shot.isMissed) = (aim, missed);
        var hit = missed ? null : TakeHit(_targetAgent, damage);
        shot.callback = hit?.Land;
        if (!config.BulletEffect.Show(muzzle, out _, shot) && hit is not null)
            Forget(hit);
        shot.callback = null;
        config.FireBulletEffect.Show(muzzle, out _);
        barrel.Recoil();
        BulletFired?.Invoke(damage);
    }

    private Hit TakeHit(IAgent? target, float damage)
    {
        var hit = _idleHits.TryPop(out var idle) ? idle : new Hit(this);
        (hit.Target, hit.Damage) = (target, damage);
        return hit;
    }

    private void Forget(Hit hit)
    {
        hit.Target = null;
        _idleHits.Push(hit);
    }

    private void FireQueued(QueuedShot queued)
    {
        _queued.Remove(queued);
        _idleShots.Push(queued);
        Fire(queued.Barrel!, queued.Aim, queued.Missed, queued.Damage);
    }

    private void StopBursts()
    {
        foreach (var queued in _queued)
        {
            queued.Alarm.Stop();
            _idleShots.Push(queued);
        }
        _queued.Clear();
    }

    /// <summary>A later bullet of a burst, waiting for its turn.</summary>
    private sealed class QueuedShot
    {
        public QueuedShot(DefenseTowerGun gun) => Alarm = new FrameAlarm(() => gun.FireQueued(this));

        public FrameAlarm Alarm { get; }
        public GunBarrel? Barrel;
        public Vector3 Aim;
        public bool Missed;
        public float Damage;
    }

    /// <summary>What a bullet that hits does as it lands. A bullet put away in flight drops it, and it is not reused.</summary>
    private sealed class Hit
    {
        public Hit(DefenseTowerGun gun) => Land = () => gun.OnHitLanded(this);

        public Action Land { get; }
        public IAgent? Target;
        public float Damage;
    }

    private void OnHitLanded(Hit hit)
    {
        var (target, damage) = (hit.Target, hit.Damage);
        Forget(hit);
        target?.DefenceStats?.ReceiveDamage(damage, false);
    }

    /// <summary>Told of every bullet as it leaves, with the damage it carries.</summary>
    public event Action<float>? BulletFired;

    public void ResetGun(bool withAnimation)
    {
        _resetTween?.Kill();
        _resetTween = null;
        _isAllowShoot = false;
        _targetAgent = null;
        _curReloadTime = _maxReloadTime;
        _destroyedEffect?.Dispose();
        _destroyedEffect = null;
        StopBursts();
        foreach (var barrel in gunBarrels)
            barrel.StopRecoil();
        if (withAnimation)
        {
            _resetTween = new Sequence()
                .Append(MainBody.TweenLocalRotation(Vector3.Zero, ResetDuration))
                .Join(Transform.TweenLocalRotation(Vector3.Zero, ResetDuration));
            return;
        }
        MainBody.LocalRotation = Quaternion.Identity;
        Transform.LocalRotation = Quaternion.Identity;
    }

    public void SetStatus(bool isAvailable)
    {
        if (_lastAvailable == isAvailable)
            return;
        if (isAvailable)
            ResetGun(true);
        else
        {
            _destroyedEffect?.Dispose();
            _destroyedEffect = new DestroyedGunEffectsLogic(
                config.TowerGunDestroyedEffect,
                config.TowerGunFiredEffect,
                (effectsPoint ?? Transform).Position
            );
            // A gun loaded broken has been burning a while: no blast, only the fire.
            if (_lastAvailable.HasValue)
                _destroyedEffect.ShowDestroyed();
            _destroyedEffect.ShowFire();
        }
        defaultGun?.SetActive(isAvailable);
        destroyGun?.SetActive(!isAvailable);
        _lastAvailable = isAvailable;
    }

    public void Dispose() => ResetGun(false);
}
