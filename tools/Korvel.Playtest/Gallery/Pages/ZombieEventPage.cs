/*
 * Photographs the event's zone in its starting state by day and night, then fully built. Show
 * places the scene once and reuses it, changing the light, the camera and the building looks
 * between pictures. The looks from the first pass are kept in a list because they must be removed
 * before the second.
 */
using Korvel.Bases.Modules;
using Korvel.Content.Bases.Centers;
using Korvel.Core.Scenes;
using static Korvel.Content.Bases.Centers.ZombieEventPlan;

namespace Korvel.Playtest.Gallery;

/// <summary>The event's quarantine zone from the game's camera: as the garrison finds it, by day and night, and fully built.</summary>
public sealed class ZombieEventPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        new SceneObject("Links").Spawn().Add(new SceneObjectsLinkController());
        var scene = studio.Place(ZombieEventScene.Build());
        var outdoors = Center1Page.Outdoors(scene);
        // StartState asks the plan first: a parentless plot of that type gives its state.
        // Otherwise the two named room types count as built and the rest as available.
        var looks = Center1Page.ShowLooks(scene, StartState, tier: 1, Plots);
        Center1Lighting.Apply(outdoors, ZombieEventLighting.Day[2]);
        studio.Advance(.4);
        studio.Look(Vector3.Zero, ZombieEventScene.OverviewSize);
        studio.Save("day");
        studio.Look(ZombieEventScene.Focus, 46);
        studio.Save("focus");
        studio.Look(Gate, 30);
        studio.Save("gate");
        studio.Look(NorthBreach, 30);
        studio.Save("breach");
        studio.Look(ZombieEventDecor.Lab, 30);
        studio.Save("lab");

        // The pictures use entry 0 as night and entry 2 as day.
        Center1Lighting.Apply(outdoors, ZombieEventLighting.Day[0]);
        studio.Look(Vector3.Zero, ZombieEventScene.OverviewSize);
        studio.Save("night");
        studio.Look(ZombieEventScene.Focus, 46);
        studio.Save("night-focus");

        Center1Lighting.Apply(outdoors, ZombieEventLighting.Day[2]);
        // Without this the old looks would stand on the same plots as the built ones.
        foreach (var look in looks)
            look.DestroyNow();
        Center1Page.ShowLooks(scene, _ => ModuleState.Built, tier: 2, Plots);
        studio.Advance(.1);
        studio.Look(Vector3.Zero, ZombieEventScene.OverviewSize);
        studio.Save("built");
    }

    /// <summary>What a new quarantine zone holds: the rooms its plan gives as built, the rest for sale.</summary>
    private static ModuleState StartState(ModuleType type) =>
        Plots.FirstOrDefault(plot => plot.Type == type && plot.Parent is null)?.State
        ?? (type is ModuleType.Barraks or ModuleType.LivingRoom ? ModuleState.Built : ModuleState.Available);
}
