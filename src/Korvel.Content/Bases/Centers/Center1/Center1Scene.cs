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

    /// <summary>Where the camera looks first: the checkpoint, where new recruits come in.</summary>
    public static Vector3 Focus => Checkpoint.Middle;

    public static SceneObject[] Scene() => [Build()];

    /// <summary>The same scene, its land, fence, strip, decor and rooms' anchors made as the parts given run them.</summary>
    public static SceneObject[] Scene(PartBuilds parts) => [Build(parts)];

    /// <summary>Offers the scene and the looks of its plots to the asset catalogue.</summary>
    public static void Register()
    {
        AssetCatalog.RegisterScene(Key, Scene);
        Center1Looks.Register();
    }

    public static SceneObject Build() => Build(PartBuilds.InTurn);

    public static SceneObject Build(PartBuilds parts)
    {
        var outdoors = Center1Lighting.Outdoors;
        var (root, center) = BaseScene.Root(Key);

        // The larger models share nothing: each is made and turned into its object apart, and they are placed below in
        // the same order either way.
        var made = parts.Run<(Model Model, SceneObject Shown)>([
            () => Shown("Roads", Center1Roads.Build()),
            () => Shown("Perimeter", Center1Perimeter.Fence() + Center1Perimeter.Gate()),
            () => Shown("Land", Center1Surroundings.Terrain()),
            () => Shown("Strip", Center1Surroundings.Strip() + Center1Roads.Outside() + Center1Perimeter.Defences()),
            () => Shown("Decor", Center1Decor.Build()),
        ]);
        var (roads, perimeter, land, strip, decor) = (made[0], made[1], made[2], made[3], made[4]);
        BaseScene.Land(root, land.Shown);
        Center1Surroundings.Plant(root, BaseScene.Paved(roads.Model, Plots));
        root.Adopt(strip.Shown);
        root.Adopt(perimeter.Shown);
        root.Adopt(roads.Shown);
        root.Adopt(decor.Shown);
        BaseScene.Lamps(root, Center1Decor.Lamps).Light(Gate, 26);

        var anchors = BaseScene.Modules(root, center, Plots, Center1Looks.Source, outdoors, parts);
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
        // The two towers on the south corners guard the gate's sides: the dead from the woods go for them first. The
        // road's two files go for the north-west and north-east towers, so no tower stands out of the fight.
        BaseScene.GuardTheGate(center, BaseScene.Towers(center));
        center.recruitGenerator = RecruitArrival.Build(root, Arrival + new Vector3(3, 0, -10));
        (center.cameraLeftBottomBound, center.cameraRightTopBound) = BaseScene.CameraBounds(root, HalfWidth, HalfDepth);
        Center1Lighting.Cycle(root, outdoors);
        Center1Drones.Build(root);
        Center1Barricades.Build(root);
        Center1Officers.Build(root);
        Center1Bomb.Build(root);
        Center1Lighting.Paint(root, outdoors);
        return root;
    }

    private static (Model, SceneObject) Shown(string name, Model model) => (model, model.ToObject(name));
}
