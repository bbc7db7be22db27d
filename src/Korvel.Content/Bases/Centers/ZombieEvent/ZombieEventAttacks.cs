using Korvel.Combat.Attacks;
using Korvel.Content.Combat.Enemies;
using Korvel.Core.Blueprints;
using static Korvel.Content.Combat.Attacks.AttackBalance;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// How the quarantine zone is attacked: by the outbreak's carriers, stalkers and juggernauts. The event lasts a
/// weekend, so the dead give it no rest: the first attack comes a minute after the garrison arrives and the next ones
/// every two to five minutes, about seven in half an hour. The waves grow with the garrison: the three starting
/// recruits meet two of the dead at a time, some 380 points in half an hour; a garrison with towers draws juggernauts.
/// </summary>
public static class ZombieEventAttacks
{
    /// <summary>The attacks' blueprint name; saves hold its id, so it never changes.</summary>
    public const string CombatName = "ZombieEventCombat";

    public static EntityBuilder Blueprint() =>
        BaseAttacks.Blueprint(
            CombatName,
            new CombatGlobalSettings
            {
                _firstTimeCombatCooldown = 1,
                _minimalCombatCooldown = 2,
                _maximumCombatCooldown = 5,
                _minimalCombatCooldownOffline = 2,
                _maximumCombatCooldownOffline = 5,
                _attackShiftIfCombatNotPossible = 2,
                _minimalTimeTillCombatAfterLoad = 1,
                _alertTime = 1,
                enemies =
                [
                    Enemy(Zombies.Carrier, danger: 12, weight: 5),
                    Enemy(Zombies.Stalker, danger: 17, weight: 3),
                    Enemy(Zombies.Juggernaut, danger: 56, weight: 3),
                ],
            },
            new DynamicCombatStrongSettings { diffModMin = 1, diffModMax = 2.2f }
        );
}
