using Korvel.Combat.Attacks;
using Korvel.Combat.Penetration;
using Korvel.Content.Combat.Enemies;
using Korvel.Core.Blueprints;
using static Korvel.Content.Bases.Centers.Center0Plan;
using static Korvel.Content.Combat.Attacks.AttackBalance;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// Where and how the outpost is attacked: a few of the dead wander in off the highway, from the road itself and from
/// the verges either side of the gate. The fence is thin, but the attacks are few and far between, and walkers only
/// until the map's progress brings the odd hunter; the special forces fly along the highway.
/// </summary>
public static class Center0Combat
{
    /// <summary>The attacks' blueprint name; saves hold its id, so it never changes.</summary>
    public const string CombatName = "Center0Combat";

    /// <summary>The ways in, outside the gate: across the highway, and along it from west and east.</summary>
    public static IReadOnlyList<Vector3> SpawnPoints { get; } =
    [Arrival + new Vector3(0, 0, -30), Arrival + new Vector3(-40, 0, -16), Arrival + new Vector3(40, 0, -18)];

    /// <summary>Where each way in meets the gate: its west and east posts for the verges, none for the road.</summary>
    public static IReadOnlyList<Vector3?> GateSpots { get; } =
    [null, Gate + new Vector3(-6, 0, -4), Gate + new Vector3(6, 0, -4)];

    /// <summary>The flight path, low along the highway from the west and out to the east.</summary>
    public static IReadOnlyList<Vector3> FlightPath { get; } =
    [
        new(-(float)HalfWidth - 160, 30, (float)HighwayZ),
        new(-60, 26, -40),
        new(0, 24, 0),
        new(60, 26, 40),
        new((float)HalfWidth + 160, 30, (float)HalfDepth + 60),
    ];

    public static CombatBehaviour Build(SceneObject root, SceneTransform enemies) =>
        Center1Combat.Build(root, enemies, SpawnPoints, GateSpots, FlightPath);

    public static EntityBuilder Blueprint() =>
        BaseAttacks.Blueprint(
            CombatName,
            new CombatGlobalSettings
            {
                _firstTimeCombatCooldown = 20,
                _minimalCombatCooldown = 25,
                _maximumCombatCooldown = 50,
                _minimalCombatCooldownOffline = 25,
                _maximumCombatCooldownOffline = 50,
                _attackShiftIfCombatNotPossible = 5,
                _minimalTimeTillCombatAfterLoad = 5,
                _alertTime = 2,
                enemies = [Enemy(Zombies.Walker, danger: 18, weight: 8), Enemy(Zombies.Hunter, danger: 24, weight: 1)],
            },
            new DynamicCombatStrongSettings { diffModMin = .5f, diffModMax = 1f }
        );
}
