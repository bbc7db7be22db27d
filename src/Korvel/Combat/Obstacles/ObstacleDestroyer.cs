/*
 * Looks for a DestroyableObstacle on the object that enters the trigger and passes it _damage once
 * per entry, ignoring objects without one.
 */
using Korvel.Agents.Defence;

namespace Korvel.Combat.Obstacles;

/// <summary>Damages every destroyable obstacle whose volume it enters.</summary>
public sealed class ObstacleDestroyer : SceneComponent, ITriggerEnterHandler, IDamageDealer
{
    public float _damage = 1;

    public float Damage => _damage;

    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Get<DestroyableObstacle>() is { } obstacle)
            obstacle.TakeDamage(_damage);
    }
}
