using Korvel.Bases.Centers;
using Korvel.Bases.Modules;
using Korvel.Combat.Doors;
using Korvel.Content.Models;
using Korvel.Content.Recruits.Desertion;
using Korvel.Content.Recruits.Patrols;
using Korvel.Services.Sources;

namespace Korvel.Content.Bases.Centers;

/// <summary>The pieces that every base's scene is laid with, each given the base's own places.</summary>
public static class BaseScene
{
    /// <summary>
    /// An anchor for every plot under "Modules"; each module the base holds directly takes its place in the scene's
    /// root, the others hang under their parent.
    /// </summary>
    public static Dictionary<PlotPlan, SceneObject> Modules(
        SceneObject root,
        CenterBehaviour center,
        IReadOnlyList<PlotPlan> plots,
        Func<string, ModuleState, SceneObjectSource> look,
        Material outdoors
    )
    {
        var anchors = BaseAnchors.Build(root.Child("Modules"), plots, look, look =>
            Center1Lighting.Paint(look, outdoors)
        );
        foreach (var plot in plots.Where(plot => plot.Parent is null))
            CenterModuleSlots.Place(center, plot.Type, anchors[plot].Require<ModuleBehaviour>());
        return anchors;
    }

    /// <summary>
    /// Where people come and go: the deserters' way out between two points, and the parents of the recruits, the staff
    /// and the dead, which it returns.
    /// </summary>
    public static SceneTransform People(SceneObject root, CenterBehaviour center, Vector3 exitFrom, Vector3 exitTo)
    {
        center.desertionMechanic = DesertionPoints.Build(root, exitFrom, exitTo);
        var enemies = root.Child("Enemies").Transform;
        root.Add(
            new RootBehaviour
            {
                Recruits = root.Child("Recruits").Transform,
                Staff = root.Child("Staff").Transform,
                Enemies = enemies,
            }
        );
        return enemies;
    }

    /// <summary>
    /// Sergeants walk the route given and past every room's door; the headquarters see them twice as often.
    /// </summary>
    public static void Patrol(SceneObject root, Dictionary<PlotPlan, SceneObject> anchors, params Vector3[] route)
    {
        PatrolRoutes.Mechanic(root, route);
        foreach (var (plot, anchor) in anchors)
        {
            if (plot.Parent is not null || plot.Type == ModuleType.TowerDefense)
                continue;
            var along = plot.Door is RoomSide.Left or RoomSide.Right ? new Vector3(0, 0, 4) : new Vector3(4, 0, 0);
            var approach = plot.Approach;
            PatrolRoutes.Route(
                anchor,
                plot.Type == ModuleType.Headquarters ? 2 : 1,
                approach - along,
                approach + along
            );
        }
    }
}
