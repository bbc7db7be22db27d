/*
 * Photographs one fort in three stages that build on each other: its starting modules by day, the
 * same modules at night, then the plots shown as built at tier 2. Show borrows the outdoors
 * lookup, module looks and light switching from the Center1 helpers, and passes StartState as the
 * rule for the first set of looks. The scene is placed once and changed in place, so the stages
 * can't be reordered freely.
 */
using Korvel.Bases.Modules;
using Korvel.Content.Bases.Centers;
using Korvel.Core.Scenes;
using static Korvel.Content.Bases.Centers.Center2Plan;

namespace Korvel.Playtest.Gallery;

/// <summary>Fort Ashby from the game's camera: as the garrison finds it, by day and night, and fully built.</summary>
public sealed class Center2Page : IGalleryPage
{
    public void Show(Studio studio)
    {
        new SceneObject("Links").Spawn().Add(new SceneObjectsLinkController());
        var scene = studio.Place(Center2Scene.Build());
        var outdoors = Center1Page.Outdoors(scene);
        // The returned looks are kept because the tier 2 stage has to remove them itself.
        var looks = Center1Page.ShowLooks(scene, StartState, tier: 1, Plots);
        studio.Advance(.4);
        studio.Look(Vector3.Zero, Center2Scene.OverviewSize);
        studio.Save("day");
        studio.Look(Center2Scene.Focus, 46);
        studio.Save("focus");
        studio.Look(Gate, 30);
        studio.Save("gate");
        studio.Look(Center2Decor.Keep, 30);
        studio.Save("keep");
        studio.Look(new((float)Infirmary.X + 20, 0, (float)SouthLaneZ), 34);
        studio.Save("roads");

        // Only the light changes here, so the night pictures hold the same modules as the day
        // ones.
        Center1Lighting.Apply(outdoors, Center2Lighting.Day[0]);
        studio.Look(Vector3.Zero, Center2Scene.OverviewSize);
        studio.Save("night");
        studio.Look(Center2Scene.Focus, 46);
        studio.Save("night-focus");

        Center1Lighting.Apply(outdoors, Center2Lighting.Day[2]);
        // Without this the tier 1 looks would still stand among the tier 2 ones.
        foreach (var look in looks)
            look.DestroyNow();
        Center1Page.ShowLooks(scene, _ => ModuleState.Built, tier: 2, Plots);
        studio.Advance(.1);
        studio.Look(Vector3.Zero, Center2Scene.OverviewSize);
        studio.Save("built");
        studio.Look(new((float)Dining.X, 0, (float)Dining.Z - 10), 40);
        studio.Save("built-close");
    }

    /// <summary>What a new fort holds: the rooms its plan gives as built, the rest for sale.</summary>
    private static ModuleState StartState(ModuleType type) =>
        Plots.FirstOrDefault(plot => plot.Type == type && plot.Parent is null)?.State
        ?? (type is ModuleType.Barraks or ModuleType.LivingRoom ? ModuleState.Built : ModuleState.Available);
}
