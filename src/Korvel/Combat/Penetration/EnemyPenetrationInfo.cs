using Korvel.Recruits.Staff;

namespace Korvel.Combat.Penetration;

/// <summary>One way into a base: where its enemies appear and the fence that guards it.</summary>
public sealed class EnemyPenetrationInfo
{
    public SpawnInfo spawnInfo = new();

    // TODO(towers): the fence's decor facility, which the defense towers guard.
    public SceneObject? fence;
}
