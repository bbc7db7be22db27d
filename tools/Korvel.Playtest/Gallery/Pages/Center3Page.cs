/*
 * Photographs the harbour scene by day, at night and fully built, altering one placed scene
 * between the sets. StartState picks the first looks: the state of a plot without a parent wins,
 * and a type with no such plot falls back to Built for Barraks and LivingRoom and to Available
 * otherwise. The last set ignores that rule and asks for Built throughout.
 */
using Korvel.Bases.Modules;
using Korvel.Content.Bases.Centers;
using Korvel.Core.Scenes;
using static Korvel.Content.Bases.Centers.Center3Plan;

namespace Korvel.Playtest.Gallery;

/// <summary>Port Selwyn from the game's camera: as the garrison finds it, by day and night, and fully built.</summary>
public sealed class Center3Page : IGalleryPage
{
    public void Show(Studio studio)
    {
        new SceneObject("Links").Spawn().Add(new SceneObjectsLinkController());
        var scene = studio.Place(Center3Scene.Build());
        var outdoors = Center1Page.Outdoors(scene);
        var looks = Center1Page.ShowLooks(scene, StartState, tier: 1, Plots);
        studio.Advance(.4);
        studio.Look(Vector3.Zero, Center3Scene.OverviewSize);
        studio.Save("day");
        studio.Look(Center3Scene.Focus, 46);
        studio.Save("focus");
        studio.Look(Gate, 30);
        studio.Save("gate");
        // The target follows the plan's shore line, ten units further along Z, so it moves with
        // the shore; only its X of 90 is fixed.
        studio.Look(new(90, 0, (float)Center3Surroundings.Shore + 10), 40);
        studio.Save("quay");
        studio.Look(Center3Decor.Lighthouse + new Vector3(-20, 0, 20), 40);
        studio.Save("lighthouse");

        // The tier 1 looks stay up until the night pictures are saved.
        Center1Lighting.Apply(outdoors, Center3Lighting.Day[0]);
        studio.Look(Vector3.Zero, Center3Scene.OverviewSize);
        studio.Save("night");
        studio.Look(Center3Scene.Focus, 46);
        studio.Save("night-focus");

        Center1Lighting.Apply(outdoors, Center3Lighting.Day[2]);
        // The old looks go before ShowLooks runs again, or both tiers would be in the built
        // pictures.
        foreach (var look in looks)
            look.DestroyNow();
        Center1Page.ShowLooks(scene, _ => ModuleState.Built, tier: 2, Plots);
        studio.Advance(.1);
        studio.Look(Vector3.Zero, Center3Scene.OverviewSize);
        studio.Save("built");
        studio.Look(new((float)Headquarters.X + 20, 0, (float)Headquarters.Z), 40);
        studio.Save("built-close");
    }

    /// <summary>What a new harbour holds: the rooms its plan gives as built, the rest for sale.</summary>
    private static ModuleState StartState(ModuleType type) =>
        Plots.FirstOrDefault(plot => plot.Type == type && plot.Parent is null)?.State
        ?? (type is ModuleType.Barraks or ModuleType.LivingRoom ? ModuleState.Built : ModuleState.Available);
}
