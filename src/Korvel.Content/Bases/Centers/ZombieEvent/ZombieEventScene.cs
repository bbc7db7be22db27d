using Korvel.Agents.Movement;
using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Combat.Doors;
using Korvel.Content.Models;
using Korvel.Content.Recruits;
using static Korvel.Content.Bases.Centers.ZombieEventPlan;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The quarantine zone: a city block walled with containers in the burning city, a plot for every module along its
/// two streets, a tower on each corner and the dead coming at it from four sides. The root carries the base's scene
/// side; the camera belongs to the game, not to this scene.
/// </summary>
public static class ZombieEventScene
{
    /// <summary>The scene's key: the name of the base's kind.</summary>
    public const string Key = "ZombieEvent";

    /// <summary>The bays by the gate where parties from the other bases step down, as many as can be on their way.</summary>
    public const int Docks = 2;

    /// <summary>Half the height of a view that takes in the whole block.</summary>
    public const float OverviewSize = 120;

    /// <summary>Where the camera looks first: the square, the heart of the defence.</summary>
    public static Vector3 Focus => Square + new Vector3(-20, 0, -6);

    public static SceneObject[] Scene() => [Build()];

    public static void Register() => BaseScene.Register(Key, Scene, Plots);

    public static SceneObject Build()
    {
        var outdoors = Center1Lighting.Outdoors;
        SceneLayers.Apply();
        var root = new SceneObject(Key);
        var center = root.Add(new CenterBehaviour());
        root.Child("Movement").Add(new MovementSystem());

        var roads = ZombieEventRoads.Build();
        root.Child("Land", ZombieEventSurroundings.Terrain()).Require<MeshRenderer>().CastsShadows = false;
        ZombieEventSurroundings.Build(root);
        root.Child(
            "Strip",
            ZombieEventSurroundings.Streets() + ZombieEventSurroundings.Wrecks() + ZombieEventPerimeter.Defences()
        );
        root.Child("Perimeter", ZombieEventPerimeter.Walls() + ZombieEventPerimeter.Gatehouse());
        root.Child("Roads", roads);
        root.Child("Decor", ZombieEventDecor.Build());
        Light(root);

        var anchors = BaseScene.Modules(root, center, Key, Plots, outdoors);
        ZombieEventWalkways.Build(root.Child("Walkways"));
        BaseScene.Patrol(
            root,
            anchors,
            Gate + new Vector3(12, 0, 0),
            Square + new Vector3(-12, 0, 8),
            Square + new Vector3(40, 0, -4)
        );
        var enemies = BaseScene.People(root, center, Arrival + new Vector3(0, 0, -5), Arrival + new Vector3(0, 0, 5));
        center.combat = ZombieEventCombat.Build(root, enemies);
        GuardTheBreaches(center);
        center.recruitGenerator = RecruitArrival.Build(root, Arrival + new Vector3(-10, 0, 3));
        // Parties from the other bases come in by the ring road, north of the gate.
        center._recruitRelocationBehaviour = Center2Docks.Build(
            root,
            [Arrival + new Vector3(-6, 0, 24), Arrival + new Vector3(-6, 0, -24)],
            "on the ring road"
        );
        (center.cameraLeftBottomBound, center.cameraRightTopBound) = BaseScene.CameraBounds(root, HalfWidth, HalfDepth);
        ZombieEventLighting.Cycle(root, outdoors);
        BaseScene.Drones(root, HalfWidth, HalfDepth);
        Center1Barricades.Build(
            root,
            [
                (NorthBreach + new Vector3(0, 0, -8), 0),
                (EastBreach + new Vector3(-8, 0, 0), 90),
                (SouthBreach + new Vector3(0, 0, 8), 0),
                (Arrival + new Vector3(-4, 0, 14), 90),
                (Arrival + new Vector3(-4, 0, -14), 90),
            ]
        );
        ZombieEventOfficers.Build(root);
        Center1Lighting.Paint(root, outdoors);
        return root;
    }

    /// <summary>The street lamps, and a warmer light on every fire.</summary>
    private static void Light(SceneObject root)
    {
        var lights = root.Child("Lights");
        foreach (var (x, z) in ZombieEventDecor.Lamps)
            lights.Light(new((float)x, 0, (float)z), 20);
        foreach (var (x, z) in ZombieEventDecor.Braziers)
            lights.Light(new((float)x, 0, (float)z), 14);
        lights.Light(Gate + new Vector3(-4, 0, 0), 26);
        lights.Light(ZombieEventDecor.Lab, 22);
    }

    /// <summary>Each breach's post is guarded by the tower nearest to it.</summary>
    private static void GuardTheBreaches(CenterBehaviour center)
    {
        var towers = center.defenseTowers.OfType<DefenseTowerBehaviour>().ToList();
        var posts = Center1Combat.GateFences(center.combat!).OfType<DecorFacilityBehavior>();
        foreach (var group in posts.GroupBy(post => towers.MinBy(tower => Distance(tower, post))))
            group.Key!.defenseFences = [.. group];
    }

    private static float Distance(DefenseTowerBehaviour tower, DecorFacilityBehavior post) =>
        Vector3.Distance(tower.SceneObject.Transform.Position, post.SceneObject.Transform.Position);
}
