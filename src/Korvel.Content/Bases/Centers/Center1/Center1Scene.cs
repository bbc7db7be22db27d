using Korvel.Agents.Movement;
using Korvel.Bases.Centers;
using Korvel.Bases.Modules;
using Korvel.Combat.Doors;
using Korvel.Content.Models;
using Korvel.Content.Recruits;
using static Korvel.Content.Bases.Centers.Center1Plan;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The base where play starts: a fenced compound with a plot for every module, its towers, roads and gate, and
/// the land around it. The root carries the base's scene side; the camera belongs to the game, not to this scene.
/// </summary>
public static class Center1Scene
{
    /// <summary>The scene's key: the name of the base's kind.</summary>
    public const string Key = "Center1";

    /// <summary>Half the height of a view that takes in the whole compound.</summary>
    public const float OverviewSize = 132;

    /// <summary>How far past the fence the camera may look, on every side.</summary>
    private const float BoundsMargin = 60;

    private const float CameraYaw = 45;

    /// <summary>Where the camera looks first: the checkpoint, where new recruits come in.</summary>
    public static Vector3 Focus => Checkpoint.Middle;

    public static SceneObject[] Scene() => [Build()];

    /// <summary>Offers the scene and the looks of its plots to the asset catalogue.</summary>
    public static void Register()
    {
        AssetCatalog.RegisterScene(Key, Scene);
        Center1Looks.Register();
    }

    public static SceneObject Build()
    {
        var outdoors = Center1Lighting.Outdoors;
        SceneLayers.Apply();
        var root = new SceneObject(Key);
        var center = root.Add(new CenterBehaviour());
        root.Child("Movement").Add(new MovementSystem());

        var roads = Center1Roads.Build();
        var perimeter = Center1Perimeter.Fence() + Center1Perimeter.Gate();
        root.Child("Land", Center1Surroundings.Terrain()).Require<MeshRenderer>().CastsShadows = false;
        Center1Surroundings.Plant(root, Paved(roads, Plots));
        root.Child("Strip", Center1Surroundings.Strip() + Center1Roads.Outside() + Center1Perimeter.Defences());
        root.Child("Perimeter", perimeter);
        root.Child("Roads", roads);
        root.Child("Decor", Center1Decor.Build());
        var lights = root.Child("Lights");
        foreach (var (x, z) in Center1Decor.Lamps)
            lights.Light(new((float)x, 0, (float)z), 20);
        lights.Light(Gate, 26);

        var anchors = BaseScene.Modules(root, center, Plots, Center1Looks.Source, outdoors);
        Center1Walkways.Build(root.Child("Walkways"));
        BaseScene.Patrol(
            root,
            anchors,
            Gate + new Vector3(0, 0, 12),
            Gate + new Vector3(-6, 0, 30),
            Gate + new Vector3(6, 0, 50)
        );
        var enemies = BaseScene.People(root, center, Arrival + new Vector3(-5, 0, 0), Arrival + new Vector3(5, 0, 0));
        center.combat = Center1Combat.Build(root, enemies);
        GuardTheGate(center);
        center.recruitGenerator = RecruitArrival.Build(root, Arrival + new Vector3(3, 0, -10));
        (center.cameraLeftBottomBound, center.cameraRightTopBound) = CameraBounds(root, HalfWidth, HalfDepth);
        Center1Lighting.Cycle(root, outdoors);
        Center1Drones.Build(root);
        Center1Barricades.Build(root);
        Center1Officers.Build(root);
        Center1Bomb.Build(root);
        Center1Lighting.Paint(root, outdoors);
        return root;
    }

    /// <summary>The two towers on the south corners guard the gate's sides: the dead from the woods go for them first.</summary>
    private static void GuardTheGate(CenterBehaviour center)
    {
        var posts = Center1Combat.GateFences(center.combat!).OfType<Korvel.Bases.Facilities.DecorFacilityBehavior>();
        foreach (var (post, tower) in posts.Zip(center.defenseTowers.OfType<DefenseTowerBehaviour>()))
            tower.defenseFences = [post];
    }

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
