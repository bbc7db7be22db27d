using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Content.Bases.Centers;
using Korvel.Core.Scenes;
using static Korvel.Content.Bases.Centers.Center1Plan;

namespace Korvel.Playtest.Gallery;

/// <summary>The first base from the game's camera: as a new game finds it, by day and night, and fully built.</summary>
public sealed class Center1Page : IGalleryPage
{
    /// <summary>What stands when a new game starts in this base; all else is for sale but the kitchen, shown being built.</summary>
    private static readonly HashSet<ModuleType> BuiltAtStart =
    [
        ModuleType.Checkpoint,
        ModuleType.Office,
        ModuleType.Headquarters,
        ModuleType.Arsenal,
        ModuleType.Energy,
        ModuleType.Water,
        ModuleType.Shelter,
        ModuleType.Sector,
        ModuleType.Barraks,
        ModuleType.LivingRoom,
    ];

    public void Show(Studio studio)
    {
        // The project scene holds the registry that links module entities to their anchors.
        new SceneObject("Links").Spawn().Add(new SceneObjectsLinkController());
        var scene = studio.Place(Center1Scene.Build());
        var outdoors = Outdoors(scene);
        var looks = ShowLooks(
            scene,
            type =>
                BuiltAtStart.Contains(type) ? ModuleState.Built
                : type == ModuleType.Kitchen ? ModuleState.Constructing
                : ModuleState.Available,
            tier: 1
        );
        studio.Advance(.4);
        studio.Look(Vector3.Zero, Center1Scene.OverviewSize);
        studio.Save("day");
        studio.Look(Center1Scene.Focus, 46);
        studio.Save("focus");
        studio.Look(Gate, 30);
        studio.Save("gate");
        studio.Look(Center1Bomb.Place, 16);
        studio.Save("bomb");
        studio.Look(Storeroom.Middle, 30);
        studio.Save("plot");
        studio.Look(Kitchen.Middle, 30);
        studio.Save("site");
        studio.Look(new((float)Infirmary.X + 20, 0, (float)SouthLaneZ), 34);
        studio.Save("roads");
        studio.Look(new((float)HalfWidth - 16, 0, (float)-HalfDepth + 10), 30);
        studio.Save("fence");

        Center1Lighting.Apply(outdoors, Center1Lighting.Day[0]);
        studio.Look(Vector3.Zero, Center1Scene.OverviewSize);
        studio.Save("night");
        studio.Look(Center1Scene.Focus, 46);
        studio.Save("night-focus");

        Center1Lighting.Apply(outdoors, Center1Lighting.Day[2]);
        foreach (var look in looks)
            look.DestroyNow();
        ShowLooks(scene, _ => ModuleState.Built, tier: 2);
        studio.Advance(.1);
        studio.Look(Vector3.Zero, Center1Scene.OverviewSize);
        studio.Save("built");
        studio.Look(new((float)Dining.X - 20, 0, (float)Dining.Z), 40);
        studio.Save("built-close");
        studio.Look(new((float)Energy.X - 30, 0, (float)Energy.Z + 12), 36);
        studio.Save("built-south");
    }

    internal static Material Outdoors(SceneObject scene) => scene.Find("Land")!.Require<MeshRenderer>().Material;

    /// <summary>Shows on every plot the look of the state it is given, as each module's site does for its module.</summary>
    internal static List<SceneObject> ShowLooks(
        SceneObject scene,
        Func<ModuleType, ModuleState> state,
        int tier,
        IReadOnlyList<PlotPlan>? plots = null
    )
    {
        var shown = new List<SceneObject>();
        foreach (var site in scene.GetAllInChildren<ConstructionBehaviour>())
        {
            var plot = (plots ?? Plots).First(p =>
                site.SceneObject.Name.StartsWith(p.Type.ToString(), StringComparison.Ordinal)
            );
            var source = state(plot.Type) switch
            {
                ModuleState.Built => site.built,
                ModuleState.Constructing => site.constructing,
                _ => site.available,
            };
            // A composite module that is for sale hides nothing: its parts show their own plots.
            if (plot.Type is ModuleType.Sector or ModuleType.Barraks && state(plot.Type) != ModuleState.Built)
                continue;
            shown.Add(source.GetSceneObjectSync(site.Transform.Position, site.Transform.Rotation, site.Transform)!);
            if (state(plot.Type) != ModuleState.Built)
                continue;
            // Facilities show the tier given, or their last look; a room's own facilities only, not its children's.
            foreach (var facility in site.SceneObject.GetAllInChildren<FacilityBehaviour>())
                if (facility.SceneObject.GetInParent<ConstructionBehaviour>() == site)
                    shown.Add(
                        facility
                            ._tiers[Math.Min(tier, facility._tiers.Count - 1)]
                            .GetSceneObjectSync(facility.Transform)!
                    );
        }
        return shown;
    }
}
