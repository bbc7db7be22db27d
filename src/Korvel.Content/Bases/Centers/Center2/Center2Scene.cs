using Korvel.Content.Models;
using Korvel.Content.Recruits;
using static Korvel.Content.Bases.Centers.Center2Plan;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// Fort Ashby: a walled stone fort on a bare ridge, a plot for every module inside its walls, its towers on the
/// corners and the old road climbing to its west gate. The root carries the base's scene side; the camera belongs to
/// the game, not to this scene.
/// </summary>
public static class Center2Scene
{
    /// <summary>The scene's key: the name of the base's kind.</summary>
    public const string Key = "Center2";

    /// <summary>Half the height of a view that takes in the whole fort.</summary>
    public const float OverviewSize = 140;

    /// <summary>Where the camera looks first: the checkpoint by the gate, where new recruits come in.</summary>
    public static Vector3 Focus => Checkpoint.Middle;

    public static SceneObject[] Scene() => [Build()];

    public static void Register() => BaseScene.Register(Key, Scene, Plots);

    public static SceneObject Build()
    {
        var outdoors = Center1Lighting.Outdoors;
        var (root, center) = BaseScene.Root(Key);

        var roads = Center2Roads.Build();
        BaseScene.Land(root, Center2Surroundings.Terrain());
        Center2Surroundings.Plant(root, BaseScene.Paved(roads, Plots));
        root.Child("Strip", Center2Surroundings.Strip() + Center2Roads.Outside() + Center2Perimeter.Defences());
        root.Child("Perimeter", Center2Perimeter.Walls() + Center2Perimeter.Gatehouse());
        root.Child("Roads", roads);
        root.Child("Decor", Center2Decor.Build());
        var lights = BaseScene.Lamps(root, Center2Decor.Lamps);
        lights.Light(Gate + new Vector3(4, 0, 0), 26);
        lights.Light(Center2Decor.Keep, 22);

        var anchors = BaseScene.Modules(root, center, Key, Plots, outdoors);
        Center2Walkways.Build(root.Child("Walkways"));
        BaseScene.Patrol(
            root,
            anchors,
            Gate + new Vector3(12, 0, 0),
            Gate + new Vector3(40, 0, -4),
            Gate + new Vector3(80, 0, 4)
        );
        var enemies = BaseScene.People(root, center, Arrival + new Vector3(0, 0, -5), Arrival + new Vector3(0, 0, 5));
        center.combat = Center2Combat.Build(root, enemies);
        // The two towers on the west corners guard the gate's sides, the north post the north-west tower's and the
        // south post the south-west one's: the dead off the slopes go for them first. The road's two files go for the
        // north-east and south-east towers, so no tower stands out of the fight.
        BaseScene.GuardTheGate(center, BaseScene.Towers(center), 1, 0, 3, 2);
        center.recruitGenerator = RecruitArrival.Build(root, Arrival + new Vector3(-10, 0, 3));
        center._recruitRelocationBehaviour = Center2Docks.Build(root);
        (center.cameraLeftBottomBound, center.cameraRightTopBound) = BaseScene.CameraBounds(root, HalfWidth, HalfDepth);
        Center2Lighting.Cycle(root, outdoors);
        BaseScene.Drones(root, HalfWidth, HalfDepth);
        Center1Barricades.Build(
            root,
            [(Arrival + new Vector3(-6, 0, 12), 100), (Arrival + new Vector3(-8, 0, -12), 80)]
        );
        Center2Officers.Build(root);
        Center1Lighting.Paint(root, outdoors);
        return root;
    }
}
