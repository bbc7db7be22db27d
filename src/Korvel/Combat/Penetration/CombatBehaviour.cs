using Korvel.Agents.Interactions;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Combat.Penetration;

/// <summary>The scene side of a base's attacks: its ways in, and where the enemies' bodies go.</summary>
[TypeAlias(TypeAlias.CombatBehaviour)]
public sealed class CombatBehaviour : EntityBehaviour, INavigationSource
{
    public EnemyPenetrationInfo[] enemyPenetrationInfos = [];

    /// <summary>The parent of the attackers' bodies; the scene root when unset.</summary>
    public SceneTransform? enemiesContainer;

    private PenetrationSelector? _penetrationSelector;

    public override TypeAlias TypeAlias => TypeAlias.CombatBehaviour;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _penetrationSelector = SceneObject.Get<PenetrationSelector>();
    }

    public PenetrationSelector PenetrationSelector =>
        _penetrationSelector ??= SceneObject.Get<PenetrationSelector>()
            ?? throw new InvalidOperationException($"{SceneObject.Name} has no {nameof(PenetrationSelector)}.");

    /// <summary>The ways in that this attack's enemies take.</summary>
    public EnemyPenetrationInfo[] EnemyPenetrationInfos =>
        PenetrationSelector.GetRandomPenetrationInfo(enemyPenetrationInfos);

    public string NavigationName => SceneObject.Name;

    public IEnumerable<NavigationDestination> Destination()
    {
        foreach (var info in enemyPenetrationInfos)
        {
            if (info.spawnInfo.point is { } point)
                yield return new NavigationDestination(point, [point.Position], 1);
        }
    }
}
