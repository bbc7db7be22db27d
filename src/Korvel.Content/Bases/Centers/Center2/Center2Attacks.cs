using Korvel.Combat.Attacks;
using Korvel.Content.Combat.Enemies;
using Korvel.Core.Blueprints;
using static Korvel.Content.Combat.Attacks.AttackBalance;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// How Fort Ashby is attacked. The fort stands in the dead's country: the first attack comes a minute after the
/// garrison arrives, sized for the few who have come, attacks follow each other faster than at the first base, hunters
/// come as often as walkers and reapers are common, and the map's progress pushes the strength further than the first
/// base's.
/// </summary>
public static class Center2Attacks
{
    /// <summary>The attacks' blueprint name; saves hold its id, so it never changes.</summary>
    public const string CombatName = "Center2Combat";

    public static EntityBuilder Blueprint() =>
        BaseAttacks.Blueprint(
            CombatName,
            new CombatGlobalSettings
            {
                _firstTimeCombatCooldown = 1,
                _minimalCombatCooldown = 7,
                _maximumCombatCooldown = 18,
                _minimalCombatCooldownOffline = 7,
                _maximumCombatCooldownOffline = 18,
                _attackShiftIfCombatNotPossible = 4,
                _minimalTimeTillCombatAfterLoad = 1,
                _alertTime = 2,
                enemies =
                [
                    Enemy(Zombies.Walker, danger: 18, weight: 4),
                    Enemy(Zombies.Hunter, danger: 24, weight: 4),
                    Enemy(Zombies.Reaper, danger: 70, weight: 2),
                ],
            },
            // A wave is bought with this many times the defenders' strength: the fort's towers and arms hold against all
            // but the strongest, so a fort whose defences lag behind its missions can fall.
            new DynamicCombatStrongSettings { diffModMin = 2f, diffModMax = 3.45f }
        );
}
