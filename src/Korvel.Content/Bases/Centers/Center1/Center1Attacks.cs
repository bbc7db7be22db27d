using Korvel.Combat.Attacks;
using Korvel.Content.Combat.Enemies;
using Korvel.Core.Blueprints;
using static Korvel.Content.Combat.Attacks.AttackBalance;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// How the first base is attacked. A fresh recruit with 100 health, 10 power and a one-second swing is worth about 19
/// of the budget. The first attack, two missions out, brings about a third more than the defenders are worth; each
/// mission further along the road to Fort Ashby adds about a sixth of the defenders' worth, so a camp that sends its
/// parties out faster than it builds and arms its towers meets waves it cannot hold. A fight whose defenders all fall
/// is lost unless a tower outlasts the dead, and every tower has a way in to guard.
/// </summary>
public static class Center1Attacks
{
    /// <summary>The attacks' blueprint name; saves hold its id, so it never changes.</summary>
    public const string CombatName = "Center1Combat";

    public static EntityBuilder Blueprint() =>
        BaseAttacks.Blueprint(
            CombatName,
            new CombatGlobalSettings
            {
                _firstTimeCombatCooldown = 10,
                _minimalCombatCooldown = 7,
                _maximumCombatCooldown = 20,
                _minimalCombatCooldownOffline = 7,
                _maximumCombatCooldownOffline = 20,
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
            // The mission map's progress moves the attacks from the easy end to the hard one: 13 hexes of road, so the
            // attacks grow through the camp's hours rather than all in its first.
            new DynamicCombatStrongSettings { diffModMin = 1.009f, diffModMax = 3.21f }
        );
}
