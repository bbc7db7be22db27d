using Korvel.Offline.Snapshots;

namespace Korvel.Combat.Obstacles;

/// <summary>An obstacle with health; what damage does to it is up to its kind.</summary>
public class DestroyableObstacle : Obstacle, IDamagable
{
    protected bool _isAlive = true;
    protected float _currentHP = 100;
    protected float _maxHP = 100;

    public bool IsAlive => _isAlive;
    public float CurrentHP => _currentHP;
    public float MaxHP => _maxHP;

    public virtual void TakeDamage(float damage) { }

    public virtual void Heal(float heal) { }
}
