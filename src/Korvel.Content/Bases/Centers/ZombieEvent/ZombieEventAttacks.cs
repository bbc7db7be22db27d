using Korvel.Combat.Attacks;
using Korvel.Content.Combat.Enemies;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using static Korvel.Content.Combat.Attacks.AttackBalance;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// How the quarantine zone is attacked. The event lasts a weekend, so the dead give it no rest: the first attack
/// comes a minute after the garrison arrives and the next ones follow within minutes. The waves grow with the
/// garrison: the three starting recruits meet a pair of walkers, a garrison reinforced from the other bases draws
/// hunters and reapers too.
/// </summary>
public static class ZombieEventAttacks
{
    /// <summary>The attacks' blueprint name; saves hold its id, so it never changes.</summary>
    public const string CombatName = "ZombieEventCombat";

    public static EntityBuilder Blueprint() =>
        new()
        {
            Name = CombatName,
            componentBuilders =
            [
                new TypeComponentBuilder { component = new TypeComponent(TypeAlias.CombatController) },
                new CombatGlobalSettingsBuilder
                {
                    component = new CombatGlobalSettings
                    {
                        _firstTimeCombatCooldown = 1,
                        _minimalCombatCooldown = 4,
                        _maximumCombatCooldown = 10,
                        _minimalCombatCooldownOffline = 4,
                        _maximumCombatCooldownOffline = 10,
                        _attackShiftIfCombatNotPossible = 2,
                        _minimalTimeTillCombatAfterLoad = 1,
                        _alertTime = 1,
                        enemies =
                        [
                            Enemy(Zombies.Walker, danger: 16, weight: 6),
                            Enemy(Zombies.Hunter, danger: 24, weight: 3),
                            Enemy(Zombies.Reaper, danger: 64, weight: 2),
                        ],
                    },
                },
                new DynamicCombatStrongSettingsBuilder
                {
                    component = new DynamicCombatStrongSettings { diffModMin = 1, diffModMax = 2.2f },
                },
            ],
        };
}
