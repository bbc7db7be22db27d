using Korvel.Content.Models;
using Korvel.Recruits.Relocation;
using static Korvel.Content.Bases.Centers.Center2Plan;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// Where parties from another base arrive at the fort: two bays by the old road below the west gate, each with the
/// lorry that brings them. A lorry shows only while its party waits to step down.
/// </summary>
public static class Center2Docks
{
    /// <summary>As many as the fort has bays: the parties that can be on their way to it at once.</summary>
    public const int Count = 2;

    // North of the road, clear of the wrecks to its south and of the arrivals' path to the gate.
    public static RecruitRelocationBehaviour Build(SceneObject root) =>
        Build(
            root,
            [.. Enumerable.Range(0, Count).Select(i => Arrival + new Vector3(-20 - 22 * i, 0, (float)MainRoadWidth))],
            "in the bays below the gate"
        );

    /// <summary>
    /// A bay at each spot, its lorry facing along X; a base may have as many as it has room for. The notice of a party
    /// that waits says it waits at the given place.
    /// </summary>
    public static RecruitRelocationBehaviour Build(SceneObject root, IReadOnlyList<Vector3> bays, string waitingAt) =>
        Build(root, bays, waitingAt, "Lorry", () => VehicleModels.Truck(covered: true), 90, new Vector3(6, 0, -8));

    /// <summary>
    /// A bay at each spot with the vehicle that brings its party, turned by the yaw; the party steps down at the
    /// given place in the bay's frame.
    /// </summary>
    public static RecruitRelocationBehaviour Build(
        SceneObject root,
        IReadOnlyList<Vector3> bays,
        string waitingAt,
        string vehicleName,
        Func<Model> vehicle,
        float yaw,
        Vector3 stepDown
    )
    {
        var docks = root.Child("Relocation docks");
        var behaviour = docks.Add(
            new RecruitRelocationBehaviour { _waitingText = new($"Recruits from another base wait {waitingAt}") }
        );
        foreach (var (i, at) in bays.Index())
        {
            var bay = docks.Child($"Bay {i + 1}", at: at);
            var transport = bay.Child(vehicleName, vehicle(), yaw: yaw);
            transport.SetActive(false);
            behaviour._relocationTransports.Add(
                bay.Add(
                    new RelocationTransport
                    {
                        _boat = transport,
                        _spawnPoint = bay.Child("Step down", at: stepDown).Transform,
                        _timerBarBase = bay.Child("Timer", at: new Vector3(0, 14, 0)).Transform,
                    }
                )
            );
        }
        return behaviour;
    }
}
