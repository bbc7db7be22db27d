using Korvel.Agents.Interactions;
using Korvel.Agents.Movement;
using Korvel.Bases.Facilities;
using Korvel.Combat.Penetration;
using Korvel.Combat.SpecialForces;
using Korvel.Content.Combat.Weapons;
using Korvel.Content.Models;
using Korvel.Recruits.Staff;
using static Korvel.Content.Bases.Centers.Center1Plan;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// Where the first base is attacked from: the dead come up the road and out of the woods on either side of it, and
/// all of them must pass the gate. The special forces cross the compound from the south-west corner to the
/// north-east one.
/// </summary>
public static class Center1Combat
{
    /// <summary>The ways in, outside the gate: up the road and out of the trees west and east of it, and two more files up the road.</summary>
    public static IReadOnlyList<Vector3> SpawnPoints { get; } =
    [
        Arrival + new Vector3(2, 0, -20),
        Arrival + new Vector3(-14, 0, -10),
        Arrival + new Vector3(16, 0, -12),
        Arrival + new Vector3(-3, 0, -26),
        Arrival + new Vector3(4, 0, -26),
    ];

    /// <summary>
    /// Where each way in meets the gate: none for the road, whose dead walk straight in; its west and east posts for the
    /// woods, which the south towers guard; and two posts for the road's further files, whose dead cross the camp for
    /// the north towers.
    /// </summary>
    public static IReadOnlyList<Vector3?> GateSpots { get; } =
    [
        null,
        Gate + new Vector3(-6, 0, -4),
        Gate + new Vector3(6, 0, -4),
        Gate + new Vector3(-2, 0, -5),
        Gate + new Vector3(2, 0, -5),
    ];

    /// <summary>The flight path, high over the roofs.</summary>
    public static IReadOnlyList<Vector3> FlightPath { get; } =
    [
        new(-(float)HalfWidth - 120, 34, -(float)HalfDepth - 110),
        new(-70, 30, -50),
        new(0, 28, 0),
        new(70, 30, 50),
        new((float)HalfWidth + 120, 34, (float)HalfDepth + 110),
    ];

    /// <summary>The gate posts of the ways in, in the order of the ways; none where a way has no post.</summary>
    public static IReadOnlyList<DecorFacilityBehavior?> GateFences(CombatBehaviour combat) =>
        [.. combat.enemyPenetrationInfos.Select(way => way.fence?.Get<DecorFacilityBehavior>())];

    /// <summary>The dead shake the gate at its post a moment before they come through.</summary>
    private static SceneObject GatePost(SceneObject combat, string name, Vector3 spot)
    {
        var post = combat.Child(name, at: spot);
        var fence = post.Add(
            new DecorFacilityBehavior
            {
                interactionTime = 2,
                interactionInfo = new InteractionInfo
                {
                    approach = post.Transform,
                    moveMode = MoveMode.Run,
                    agentState = WeaponKinds.Claws.attackState,
                },
            }
        );
        return fence.SceneObject;
    }

    public static CombatBehaviour Build(SceneObject root, SceneTransform enemies) =>
        Build(root, enemies, SpawnPoints, GateSpots, FlightPath);

    /// <summary>
    /// A base's combat: a way in at each spawn point, with a post at its gate spot where it has one, and the special
    /// forces' flight.
    /// </summary>
    public static CombatBehaviour Build(
        SceneObject root,
        SceneTransform enemies,
        IReadOnlyList<Vector3> spawnPoints,
        IReadOnlyList<Vector3?> gateSpots,
        IReadOnlyList<Vector3> flightPath
    )
    {
        var combat = root.Child("Combat");
        combat.Add(new AllPenetrationSelector());
        var behaviour = combat.Add(new CombatBehaviour());
        behaviour.enemiesContainer = enemies;
        behaviour.enemyPenetrationInfos =
        [
            .. spawnPoints.Select(
                (point, i) =>
                    new EnemyPenetrationInfo
                    {
                        spawnInfo = new SpawnInfo
                        {
                            point = combat.Child($"WayIn{i + 1}", at: point).Transform,
                            outdoors = true,
                        },
                        fence = gateSpots[i] is { } spot ? GatePost(combat, $"GatePost{i + 1}", spot) : null,
                    }
            ),
        ];
        var flight = root.Child("SpecialForces");
        var path = flight.Add(new SplinePath { Points = [.. flightPath] });
        flight.Add(new SpecialForcesSceneContext { SplinePath = path });
        return behaviour;
    }
}
