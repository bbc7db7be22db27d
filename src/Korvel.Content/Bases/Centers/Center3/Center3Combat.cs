using Korvel.Combat.Penetration;
using static Korvel.Content.Bases.Centers.Center3Plan;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// Where Port Selwyn is attacked from: the dead come down the coast road and out of the ruined town on either side of
/// it, and all of them must pass the north gate; the sea keeps them off the quay. The special forces fly in from the
/// sea and out over the town.
/// </summary>
public static class Center3Combat
{
    /// <summary>The ways in, outside the gate: down the coast road and out of the streets west and east of it, and two more files down the road.</summary>
    public static IReadOnlyList<Vector3> SpawnPoints { get; } =
    [
        Arrival + new Vector3(-2, 0, 20),
        Arrival + new Vector3(-16, 0, 10),
        Arrival + new Vector3(16, 0, 12),
        Arrival + new Vector3(-4, 0, 26),
        Arrival + new Vector3(3, 0, 26),
    ];

    /// <summary>
    /// Where each way in meets the gate: none for the road, its west and east posts for the streets, and two posts for
    /// the road's further files.
    /// </summary>
    public static IReadOnlyList<Vector3?> GateSpots { get; } =
    [
        null,
        Gate + new Vector3(-6, 0, 4),
        Gate + new Vector3(6, 0, 4),
        Gate + new Vector3(-2, 0, 5),
        Gate + new Vector3(2, 0, 5),
    ];

    /// <summary>The flight path, in from the sea, high over the roofs and out over the town.</summary>
    public static IReadOnlyList<Vector3> FlightPath { get; } =
    [
        new(-(float)HalfWidth - 60, 34, -(float)HalfDepth - 160),
        new(-60, 30, -60),
        new(0, 28, 0),
        new(60, 30, 60),
        new((float)HalfWidth + 60, 34, (float)HalfDepth + 160),
    ];

    public static CombatBehaviour Build(SceneObject root, SceneTransform enemies) =>
        Center1Combat.Build(root, enemies, SpawnPoints, GateSpots, FlightPath);
}
