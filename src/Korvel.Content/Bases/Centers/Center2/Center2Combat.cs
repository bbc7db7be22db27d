using Korvel.Bases.Facilities;
using Korvel.Combat.Penetration;
using static Korvel.Content.Bases.Centers.Center2Plan;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// Where Fort Ashby is attacked from: the dead climb the road up the ridge and the slopes on either side of it, and
/// all of them must pass the gate. The special forces cross the fort along the ridge from the west.
/// </summary>
public static class Center2Combat
{
    /// <summary>The ways in, outside the gate: up the road and off the north and south slopes beside it, and two more files up the road.</summary>
    public static IReadOnlyList<Vector3> SpawnPoints { get; } =
    [
        Arrival + new Vector3(-20, 0, 2),
        Arrival + new Vector3(-10, 0, 16),
        Arrival + new Vector3(-12, 0, -16),
        Arrival + new Vector3(-26, 0, 4),
        Arrival + new Vector3(-26, 0, -3),
    ];

    /// <summary>
    /// Where each way in meets the gate: none for the road, its north and south posts for the slopes, and two posts for
    /// the road's further files.
    /// </summary>
    public static IReadOnlyList<Vector3?> GateSpots { get; } =
    [
        null,
        Gate + new Vector3(-4, 0, 6),
        Gate + new Vector3(-4, 0, -6),
        Gate + new Vector3(-5, 0, 2),
        Gate + new Vector3(-5, 0, -2),
    ];

    /// <summary>The flight path, high over the roofs and along the ridge.</summary>
    public static IReadOnlyList<Vector3> FlightPath { get; } =
    [
        new(-(float)HalfWidth - 140, 36, -40),
        new(-80, 30, -20),
        new(0, 28, 0),
        new(80, 30, 20),
        new((float)HalfWidth + 140, 36, 40),
    ];

    public static CombatBehaviour Build(SceneObject root, SceneTransform enemies) =>
        Center1Combat.Build(root, enemies, SpawnPoints, GateSpots, FlightPath);

    /// <summary>The gate posts of the ways in, in the order of the ways; none where a way has no post.</summary>
    public static IReadOnlyList<DecorFacilityBehavior?> GateFences(CombatBehaviour combat) =>
        Center1Combat.GateFences(combat);
}
