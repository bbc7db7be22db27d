using Korvel.Combat.Attacks;
using Korvel.Content.Combat.Enemies;
using Korvel.Core.Blueprints;
using static Korvel.Content.Combat.Attacks.AttackBalance;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// How Port Selwyn is attacked. The town is the last hold on the coast and the dead crowd down the coast road to it:
/// the first attack comes eight minutes after the garrison lands, the next come as fast as at the fort, reapers come
/// nearly as often as walkers, and the map's progress pushes the strength a little past the fort's.
/// </summary>
public static class Center3Attacks
{
    /// <summary>The attacks' blueprint name; saves hold its id, so it never changes.</summary>
    public const string CombatName = "Center3Combat";

    public static EntityBuilder Blueprint() =>
        BaseAttacks.Blueprint(
            CombatName,
            new CombatGlobalSettings
            {
                _firstTimeCombatCooldown = 8,
                _minimalCombatCooldown = 7,
                _maximumCombatCooldown = 18,
                _minimalCombatCooldownOffline = 7,
                _maximumCombatCooldownOffline = 18,
                _attackShiftIfCombatNotPossible = 3,
                _minimalTimeTillCombatAfterLoad = 1,
                _alertTime = 2,
                enemies =
                [
                    Enemy(Zombies.Walker, danger: 18, weight: 3),
                    Enemy(Zombies.Hunter, danger: 24, weight: 4),
                    Enemy(Zombies.Reaper, danger: 70, weight: 3),
                ],
            },
            // The harbour's waves bring reapers, so it starts near the fort's; its cap, reached in its first hour, lies
            // a little above the fort's, so a harbour whose defences lag behind can fall.
            new DynamicCombatStrongSettings { diffModMin = 1.9f, diffModMax = 3.78f }
        );
}
