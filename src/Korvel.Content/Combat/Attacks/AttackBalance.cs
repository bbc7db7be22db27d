using Korvel.Combat.Aiming;
using Korvel.Combat.Attacks;
using Korvel.Content.Combat.Enemies;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Content.Combat.Attacks;

/// <summary>
/// How the first base is attacked. A fresh recruit with 100 health, 10 power and a one-second swing is worth about 19
/// of the budget, so four of them draw about three walkers and a hunter; a reaper comes once the garrison has grown.
/// </summary>
public static class AttackBalance
{
    public const string Center1CombatName = "Center1Combat";

    public static IEnumerable<EntityBuilder> Blueprints() => [Center1Combat()];

    public static EntityBuilder Center1Combat() =>
        new()
        {
            Name = Center1CombatName,
            componentBuilders =
            [
                new TypeComponentBuilder { component = new TypeComponent(TypeAlias.CombatController) },
                new CombatGlobalSettingsBuilder
                {
                    component = new CombatGlobalSettings
                    {
                        _firstTimeCombatCooldown = 10,
                        _minimalCombatCooldown = 10,
                        _maximumCombatCooldown = 30,
                        _minimalCombatCooldownOffline = 10,
                        _maximumCombatCooldownOffline = 30,
                        _attackShiftIfCombatNotPossible = 5,
                        _minimalTimeTillCombatAfterLoad = 1,
                        _alertTime = 2,
                        enemies =
                        [
                            Enemy(Zombies.Walker, danger: 18, weight: 6),
                            Enemy(Zombies.Hunter, danger: 24, weight: 3),
                            Enemy(Zombies.Reaper, danger: 70, weight: 1),
                        ],
                    },
                },
                new DynamicCombatStrongSettingsBuilder
                {
                    // The mission map's progress moves the attacks from the easy end to the hard one.
                    component = new DynamicCombatStrongSettings { diffModMin = 0.7f, diffModMax = 1.6f },
                },
            ],
        };

    /// <summary>Two marks at once, each making its zombie 25 points easier to hit.</summary>
    public static EnemyAimingSettingsBuilder Aiming() =>
        new()
        {
            component = new EnemyAimingSettings { minimumAimTargets = 2, accuracyIncreace = 0.25f },
        };

    private static EnemyInfo Enemy(string blueprint, float danger, int weight) =>
        new()
        {
            config = StableHash.Of(blueprint),
            danger = danger,
            weight = weight,
        };
}
