using Korvel.Content.Models;
using Korvel.Content.Recruits;
using static Korvel.Content.Bases.Centers.Center3Plan;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// Port Selwyn: a walled harbour town on a warm coast, a plot for every module inside its brick wall, the open quay on
/// the sea with its crane, jetty and lighthouse, and the coast road coming down through the ruined town to the north
/// gate. The root carries the base's scene side; the camera belongs to the game, not to this scene.
/// </summary>
public static class Center3Scene
{
    /// <summary>The scene's key: the name of the base's kind.</summary>
    public const string Key = "Center3";

    /// <summary>Half the height of a view that takes in the whole town and its quay.</summary>
    public const float OverviewSize = 140;

    /// <summary>Where the camera looks first: the checkpoint by the gate, where new recruits come in.</summary>
    public static Vector3 Focus => Checkpoint.Middle;

    /// <summary>The harbour's face on the bases' map: the quay, the jetty with its boats and the sea.</summary>
    public static Vector3 Waterfront => new(-30, 0, (float)Center3Surroundings.Shore + 6);

    public static SceneObject[] Scene() => [Build()];

    public static void Register() => BaseScene.Register(Key, Scene, Plots);

    public static SceneObject Build()
    {
        var outdoors = Center1Lighting.Outdoors;
        var (root, center) = BaseScene.Root(Key);

        var roads = Center3Roads.Build();
        BaseScene.Land(root, Center3Surroundings.Terrain());
        root.Child("Sea", Center3Surroundings.Sea()).Require<MeshRenderer>().CastsShadows = false;
        Center3Surroundings.Plant(root, BaseScene.Paved(roads, Plots));
        root.Child(
            "Strip",
            Center3Surroundings.Strip() + Center3Roads.Outside() + Center3Perimeter.Defences() + Center3Perimeter.Quay()
        );
        root.Child("Perimeter", Center3Perimeter.Walls() + Center3Perimeter.Gate());
        root.Child("Roads", roads);
        root.Child("Decor", Center3Decor.Build());
        var lights = BaseScene.Lamps(root, Center3Decor.Lamps);
        lights.Light(Gate + new Vector3(0, 0, -4), 26);
        lights.Light(Center3Decor.Lighthouse, 30);
        lights.Light(Center3Decor.Crane, 18);

        var anchors = BaseScene.Modules(root, center, Key, Plots, outdoors);
        Center3Walkways.Build(root.Child("Walkways"));
        BaseScene.Patrol(
            root,
            anchors,
            Gate + new Vector3(0, 0, -12),
            Gate + new Vector3(6, 0, -60),
            new Vector3(-6, 0, (float)QuayStreetZ + 4)
        );
        var enemies = BaseScene.People(root, center, Arrival + new Vector3(-5, 0, 0), Arrival + new Vector3(5, 0, 0));
        center.combat = Center3Combat.Build(root, enemies);
        // The two towers on the north corners guard the gate's sides: the dead from the town go for them first. The
        // road's two files go for the south-west and south-east towers, so no tower stands out of the fight.
        BaseScene.GuardTheGate(center, BaseScene.Towers(center));
        center.recruitGenerator = RecruitArrival.Build(root, Arrival + new Vector3(-3, 0, 10));
        center._recruitRelocationBehaviour = Center3Docks.Build(root);
        (center.cameraLeftBottomBound, center.cameraRightTopBound) = BaseScene.CameraBounds(root, HalfWidth, HalfDepth);
        Center3Lighting.Cycle(root, outdoors);
        BaseScene.Drones(root, HalfWidth, HalfDepth);
        Center1Barricades.Build(
            root,
            [(Arrival + new Vector3(-12, 0, 5), 160), (Arrival + new Vector3(13, 0, 7), -165)]
        );
        Center3Officers.Build(root);
        Center1Lighting.Paint(root, outdoors);
        return root;
    }
}
