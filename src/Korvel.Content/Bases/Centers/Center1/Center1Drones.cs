using Korvel.Combat.Drones;
using Korvel.Content.Models;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// Where drones hover over the first base: a loose grid over the compound, rows 30 apart, so that a drone hops to a
/// neighbour and never to the far side. The points rise and fall a little so that hovering drones do not line up.
/// </summary>
public static class Center1Drones
{
    private const float Spacing = 30;
    private const float Height = 20;

    public static DronesViewManager Build(SceneObject root) => Build(root, 120, 90);

    /// <summary>The grid over ground that reaches the given distances from the middle along X and along Z.</summary>
    public static DronesViewManager Build(SceneObject root, float halfWidth, float halfDepth)
    {
        var holder = root.Child("Drones");
        var points = new List<Vector3>();
        for (var x = -halfWidth; x <= halfWidth; x += Spacing)
        {
            for (var z = -halfDepth; z <= halfDepth; z += Spacing)
            {
                var rise = ((int)(x / Spacing) * 7 + (int)(z / Spacing) * 3) % 5 - 2;
                points.Add(new Vector3(x, Height + rise * 1.5f, z));
            }
        }
        var context = holder.Add(new DronesSceneContext { Points = [.. points], baseCenter = Vector3.Zero });
        return holder.Add(new DronesViewManager { dronesSceneContext = context });
    }
}
