using Korvel.Content.Models;
using Korvel.Content.Recruits;
using static Korvel.Content.Bases.Centers.Center0Plan;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The outpost: a small fenced yard on a dry plain beside the highway, its rooms in one column along the yard road,
/// the sector beside them, the old filling station across the road and wrecks along the verges. The root carries the
/// base's scene side; the camera belongs to the game, not to this scene.
/// </summary>
public static class Center0Scene
{
    /// <summary>The scene's key: the name of the base's kind.</summary>
    public const string Key = "Center0";

    /// <summary>Half the height of a view that takes in the whole yard and the highway.</summary>
    public const float OverviewSize = 100;

    /// <summary>Where the camera looks first: the gate and the checkpoint, where survivors come in off the road.</summary>
    public static Vector3 Focus => Checkpoint.Middle + new Vector3(-14, 0, -6);

    public static SceneObject[] Scene() => [Build()];

    public static void Register() => BaseScene.Register(Key, Scene, Plots);

    public static SceneObject Build()
    {
        var outdoors = Center1Lighting.Outdoors;
        var (root, center) = BaseScene.Root(Key);

        var roads = Center0Surroundings.Roads();
        BaseScene.Land(root, Center0Surroundings.Terrain());
        Center0Surroundings.Plant(root, BaseScene.Paved(roads, Plots));
        root.Child(
            "Strip",
            Center0Surroundings.Highway() + Center0Surroundings.Station() + Center0Perimeter.Defences()
        );
        root.Child("Perimeter", Center0Perimeter.Fence() + Center0Perimeter.GateModel());
        root.Child("Roads", roads);
        root.Child("Decor", Center0Surroundings.Decor());
        var lights = BaseScene.Lamps(root, Center0Surroundings.Lamps);
        lights.Light(Gate + new Vector3(0, 0, 4), 24);
        lights.Light(Center0Surroundings.Pumps, 22);

        var anchors = BaseScene.Modules(root, center, Key, Plots, outdoors);
        Center0Perimeter.Walkways(root.Child("Walkways"));
        BaseScene.Patrol(
            root,
            anchors,
            Gate + new Vector3(-4, 0, 10),
            new Vector3((float)YardRoadX - 4, 0, 56),
            new Vector3(-90, 0, (float)LaneZ)
        );
        var enemies = BaseScene.People(root, center, Arrival + new Vector3(-5, 0, 0), Arrival + new Vector3(5, 0, 0));
        center.combat = Center0Combat.Build(root, enemies);
        // The two towers on the south corners guard the gate's sides: the dead off the highway go for them first.
        BaseScene.GuardTheGate(center, BaseScene.Towers(center));
        center.recruitGenerator = RecruitArrival.Build(root, Arrival + new Vector3(10, 0, -2));
        // Parties from the other bases pull up on the verge east of the gate.
        center._recruitRelocationBehaviour = Center2Docks.Build(
            root,
            [Arrival + new Vector3(26, 0, -2), Arrival + new Vector3(52, 0, -2)],
            "on the verge by the gate"
        );
        (center.cameraLeftBottomBound, center.cameraRightTopBound) = BaseScene.CameraBounds(root, HalfWidth, HalfDepth);
        Center0Lighting.Cycle(root, outdoors);
        BaseScene.Drones(root, HalfWidth, HalfDepth);
        Center1Barricades.Build(
            root,
            [(Arrival + new Vector3(-12, 0, -4), 20), (Arrival + new Vector3(12, 0, -6), -20)]
        );
        Center0Officers.Build(root);
        Center1Lighting.Paint(root, outdoors);
        return root;
    }
}
