namespace Korvel.Bases.Modules;

/// <summary>Something on a range that recruits shoot at; only the current target of a running drill is active.</summary>
public abstract class ShootingGroundTarget : SceneComponent, ITriggerEnterHandler
{
    public bool canFall = true;
    public int maxHitCount = 1;

    /// <summary>The point weapons aim at.</summary>
    public SceneTransform? HitTarget;

    /// <summary>What moves when the target is hit.</summary>
    public SceneTransform? Target;

    protected bool _isActive;
    protected int _currentHitCount;

    public event Action? OnFallTarget;

    public bool IsActive => _isActive;

    public int CurrentHitCount => _currentHitCount;

    public virtual void SetActive(bool isActive) => _isActive = isActive;

    public abstract void DoReset();

    public void OnFallTargetInvoke() => OnFallTarget?.Invoke();

    /// <summary>A projectile flew in: it is counted, and put away when it is a world effect.</summary>
    public void OnTriggerEnter(Collider other)
    {
        _currentHitCount++;
        var position = other.Transform.Position;
        if (other.SceneObject.Get<Shell.Effects.WorldEffect>() is { } projectile)
        {
            projectile.Dispose();
            other.SceneObject.Destroy();
        }
        OnHit(position, _currentHitCount >= maxHitCount && _isActive && canFall);
    }

    protected override void OnCreated() => SetActive(false);

    /// <summary>The kind's reaction to a hit at <paramref name="position"/>; <paramref name="falls"/> when it goes down.</summary>
    protected abstract void OnHit(Vector3 position, bool falls);
}
