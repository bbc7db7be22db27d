using Korvel.Agents.Movement;
using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Combat.Doors;
using Korvel.Combat.Drones;
using Korvel.Content.Models;
using Korvel.Content.Recruits.Desertion;
using Korvel.Content.Recruits.Patrols;
using Korvel.Services.Sources;

namespace Korvel.Content.Bases.Centers;

/// <summary>The pieces that every base's scene is laid with, each given the base's own places.</summary>
public static class BaseScene
{
    /// <summary>How far past the fence the camera may look, on every side.</summary>
    private const float BoundsMargin = 60;

    private const float CameraYaw = 45;

    /// <summary>The scene's builder, under its key, and the looks of its plots' modules.</summary>
    public static void Register(string key, Func<SceneObject[]> scene, IReadOnlyList<PlotPlan> plots)
    {
        AssetCatalog.RegisterScene(key, scene);
        BaseLooks.Register(key, plots);
    }

    /// <summary>The scene's root, named by its key, carrying the base's scene side and the movement of its people.</summary>
    public static (SceneObject Root, CenterBehaviour Center) Root(string key)
    {
        SceneLayers.Apply();
        var root = new SceneObject(key);
        var center = root.Add(new CenterBehaviour());
        root.Child("Movement").Add(new MovementSystem());
        return (root, center);
    }

    /// <summary>The ground under everything; it takes the shadows and casts none.</summary>
    public static void Land(SceneObject root, Model terrain) => Land(root, terrain.ToObject("Land"));

    /// <summary>The same, for the land already made into its object.</summary>
    public static void Land(SceneObject root, SceneObject land) =>
        root.Adopt(land).Require<MeshRenderer>().CastsShadows = false;

    /// <summary>A pool of light at night round each lamp post, under "Lights"; more lights may hang on what it returns.</summary>
    public static SceneObject Lamps(SceneObject root, IEnumerable<(double X, double Z)> lamps)
    {
        var lights = root.Child("Lights");
        foreach (var (x, z) in lamps)
            lights.Light(new((float)x, 0, (float)z), 20);
        return lights;
    }

    /// <summary>The plots' anchors, each module looking as the looks registered under the scene's key show it.</summary>
    public static Dictionary<PlotPlan, SceneObject> Modules(
        SceneObject root,
        CenterBehaviour center,
        string key,
        IReadOnlyList<PlotPlan> plots,
        Material outdoors
    ) => Modules(root, center, plots, (name, state) => BaseLooks.Source(key, name, state), outdoors);

    /// <summary>The drones' grid over the base, 20 in from its sides and 14 in from its ends.</summary>
    public static DronesViewManager Drones(SceneObject root, double halfWidth, double halfDepth) =>
        Center1Drones.Build(root, (float)halfWidth - 20, (float)halfDepth - 14);

    /// <summary>
    /// An anchor for every plot under "Modules"; each module the base holds directly takes its place in the scene's
    /// root, the others hang under their parent.
    /// </summary>
    /// <param name="parts">Makes the plots' anchors; in turn unless given.</param>
    public static Dictionary<PlotPlan, SceneObject> Modules(
        SceneObject root,
        CenterBehaviour center,
        IReadOnlyList<PlotPlan> plots,
        Func<string, ModuleState, SceneObjectSource> look,
        Material outdoors,
        PartBuilds? parts = null
    )
    {
        var anchors = BaseAnchors.Build(
            root.Child("Modules"),
            plots,
            look,
            look => Center1Lighting.Paint(look, outdoors),
            parts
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

    /// <summary>
    /// Each gate post of the ways in is guarded by the tower given for it, in the order of the ways: the towers by their
    /// index among the base's towers, or in their own order when none is given. A tower that guards no post is never
    /// attacked, and a standing tower decides a fight whose defenders all fell, so every tower should have a post.
    /// </summary>
    public static void GuardTheGate(
        CenterBehaviour center,
        IEnumerable<DefenseTowerBehaviour> towers,
        params int[] order
    )
    {
        var all = towers.ToList();
        var guards = order.Length == 0 ? all : [.. order.Select(i => all[i])];
        var posts = Center1Combat.GateFences(center.combat!).OfType<DecorFacilityBehavior>();
        foreach (var (post, tower) in posts.Zip(guards))
            tower.defenseFences = [post];
    }

    /// <summary>The base's towers, in the order of the center's tower settings.</summary>
    public static IEnumerable<DefenseTowerBehaviour> Towers(CenterBehaviour center) =>
        center.defenseTowers.OfType<DefenseTowerBehaviour>();

    /// <summary>
    /// The corners of a base's fenced ground and its margin, measured along the camera's right and its forward on the ground.
    /// </summary>
    public static (SceneTransform LeftBottom, SceneTransform RightTop) CameraBounds(
        SceneObject root,
        double halfWidth,
        double halfDepth
    )
    {
        var yaw = CameraYaw * MathF.PI / 180;
        var right = new Vector3(MathF.Cos(yaw), 0, -MathF.Sin(yaw));
        var ahead = new Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw));
        var corners = new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) }
            .Select(c => new Vector3(c.Item1 * (float)halfWidth, 0, c.Item2 * (float)halfDepth))
            .ToList();
        var across = corners.Max(c => Vector3.Dot(c, right)) + BoundsMargin;
        var along = corners.Max(c => Vector3.Dot(c, ahead)) + BoundsMargin;
        var leftBottom = root.Child("CameraLeftBottom", at: -right * across - ahead * along);
        var rightTop = root.Child("CameraRightTop", at: right * across + ahead * along);
        return (leftBottom.Transform, rightTop.Transform);
    }

    /// <summary>Where nothing grows: the plots, the roads and paths, and a little round each.</summary>
    public static List<Bounds> Paved(Model roads, IReadOnlyList<PlotPlan> plan)
    {
        var margin = new Vector3(3, 10, 3);
        var plots = plan.Select(plot => new Bounds(
            plot.Middle,
            new Vector3((float)plot.Width, 0, (float)plot.Depth) + margin
        ));
        // A box for each long flat face of the roads and paths; their small slabs lie on those and add nothing.
        var paving = roads.Facets.Where(f => f.Normal.Y > .99f && f.Centre.Y < .5f).Select(f => new Model([f]));
        return
        [
            .. plots,
            .. paving.Where(p => p.Size.X * p.Size.Z > 20).Select(p => new Bounds(p.Centre, p.Size + margin)),
        ];
    }
}
