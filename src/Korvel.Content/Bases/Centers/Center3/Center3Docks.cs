using Korvel.Content.Models;
using Korvel.Recruits.Relocation;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// Where parties from another base arrive at the harbour: they come by sea, to two berths along the quay's edge west
/// of the crane, each with the boat that brings them. A boat shows only while its party waits to step ashore.
/// </summary>
public static class Center3Docks
{
    /// <summary>As many as the harbour has berths: the parties that can be on their way to it at once.</summary>
    public const int Count = 2;

    public static RecruitRelocationBehaviour Build(SceneObject root) =>
        Center2Docks.Build(
            root,
            [
                .. Enumerable
                    .Range(0, Count)
                    .Select(i => new Vector3(44 + 36 * i, 0, (float)Center3Surroundings.Shore - 6)),
            ],
            "on the quay",
            "Boat",
            () => VehicleModels.Boat(White.Mix(Navy, .2)),
            90,
            new Vector3(0, 0, 10)
        );
}
