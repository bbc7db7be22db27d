using Korvel.Combat.Penetration;
using static Korvel.Content.Bases.Centers.ZombieEventPlan;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// Where the quarantine zone is attacked from: the dead come down the high street to the gate, and out of the ruins
/// through the three breaches in the north, east and south walls. The special forces fly in over the burning city.
/// </summary>
public static class ZombieEventCombat
{
    /// <summary>The ways in, outside the walls: the high street to the west, and beyond each breach.</summary>
    public static IReadOnlyList<Vector3> SpawnPoints { get; } =
    [
        Arrival + new Vector3(-22, 0, 2),
        NorthBreach + new Vector3(4, 0, 20),
        EastBreach + new Vector3(20, 0, -4),
        SouthBreach + new Vector3(-4, 0, -20),
    ];

    /// <summary>Where each way in meets the wall: a post just outside each breach, none for the gate.</summary>
    public static IReadOnlyList<Vector3?> GateSpots { get; } =
    [null, NorthBreach + new Vector3(0, 0, 5), EastBreach + new Vector3(5, 0, 0), SouthBreach + new Vector3(0, 0, -5)];

    /// <summary>The flight path, low over the ruins from the south-west and away to the north-east.</summary>
    public static IReadOnlyList<Vector3> FlightPath { get; } =
    [
        new(-(float)HalfWidth - 130, 34, -(float)HalfDepth - 90),
        new(-60, 28, -40),
        new(0, 26, 0),
        new(60, 28, 40),
        new((float)HalfWidth + 130, 34, (float)HalfDepth + 90),
    ];

    public static CombatBehaviour Build(SceneObject root, SceneTransform enemies) =>
        Center1Combat.Build(root, enemies, SpawnPoints, GateSpots, FlightPath);
}
