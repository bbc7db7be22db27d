namespace Korvel.Offline.Snapshots;

/// <summary>Anybody an attack fought while the player is away can hurt, and a medic can heal.</summary>
public interface IDamagable
{
    bool IsAlive { get; }
    float CurrentHP { get; }
    float MaxHP { get; }
    void TakeDamage(float damage);
    void Heal(float heal);
}
