using Korvel.Recruits.Staff;

namespace Korvel.Combat.Penetration;

/// <summary>One way into a base: where its enemies appear and the fence that guards it.</summary>
public sealed class EnemyPenetrationInfo
{
    public SpawnInfo spawnInfo = new();

    /// <summary>The fence's decor facility, broken through first; the defense towers that list it guard this way.</summary>
    public SceneObject? fence;
}
