/*
 * Builds the outpost scene once and pictures it in three passes: its starting state by day, the
 * same looks under night lighting, then every plot built. Center1Page lends the helpers: Outdoors
 * finds the land's material for the lighting, and ShowLooks spawns the looks and returns them.
 * StartState prefers the state of a parentless plot in the plan.
 */
using Korvel.Bases.Modules;
using Korvel.Content.Bases.Centers;
using Korvel.Core.Scenes;
using static Korvel.Content.Bases.Centers.Center0Plan;

namespace Korvel.Playtest.Gallery;

/// <summary>The outpost from the game's camera: as the survivors find it, by day and night, and fully built.</summary>
public sealed class Center0Page : IGalleryPage
{
    public void Show(Studio studio)
    {
        new SceneObject("Links").Spawn().Add(new SceneObjectsLinkController());
        var scene = studio.Place(Center0Scene.Build());
        var outdoors = Center1Page.Outdoors(scene);
        // Plots must be passed here, since ShowLooks otherwise matches the sites against the first
        // base's plan.
        var looks = Center1Page.ShowLooks(scene, StartState, tier: 1, Plots);
        studio.Advance(.4);
        studio.Look(new Vector3(0, 0, -12), Center0Scene.OverviewSize);
        studio.Save("day");
        studio.Look(Center0Scene.Focus, 40);
        studio.Save("focus");
        studio.Look(Center0Surroundings.Pumps + new Vector3(10, 0, 10), 36);
        studio.Save("station");

        Center1Lighting.Apply(outdoors, Center0Lighting.Day[0]);
        studio.Look(new Vector3(0, 0, -12), Center0Scene.OverviewSize);
        studio.Save("night");
        studio.Look(Center0Scene.Focus, 40);
        studio.Save("night-focus");

        Center1Lighting.Apply(outdoors, Center0Lighting.Day[2]);
        // The starting looks go first, because ShowLooks only adds, and the built ones would stand
        // among them.
        foreach (var look in looks)
            look.DestroyNow();
        Center1Page.ShowLooks(scene, _ => ModuleState.Built, tier: 2, Plots);
        studio.Advance(.1);
        studio.Look(new Vector3(0, 0, -12), Center0Scene.OverviewSize);
        studio.Save("built");
    }

    /// <summary>What a new outpost holds: the rooms its plan gives as built, the rest for sale.</summary>
    private static ModuleState StartState(ModuleType type) =>
        Plots.FirstOrDefault(plot => plot.Type == type && plot.Parent is null)?.State
        ?? (type is ModuleType.Barraks or ModuleType.LivingRoom ? ModuleState.Built : ModuleState.Available);
}
