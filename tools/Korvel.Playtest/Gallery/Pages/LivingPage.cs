using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Content.Bases.Centers;
using Korvel.Core.Scenes;

namespace Korvel.Playtest.Gallery;

/// <summary>Where recruits come in and where they live, in the first base: the checkpoint and the barrack's rooms.</summary>
public sealed class LivingPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        new SceneObject("Links").Spawn().Add(new SceneObjectsLinkController());
        var scene = studio.Place(Center1Scene.Build());
        studio.Advance(.2);
        foreach (var tier in new[] { 1, int.MaxValue })
        {
            var shown = new List<SceneObject>();
            foreach (var facility in scene.GetAllInChildren<FacilityBehaviour>(includeInactive: true))
            {
                var look = facility._tiers[Math.Min(tier, facility._tiers.Count - 1)].sceneObject!;
                shown.Add(Cloner.Instantiate(look, facility.Transform.Position, facility.Transform.Rotation));
            }
            foreach (var site in scene.GetAllInChildren<ConstructionBehaviour>())
                if (site.built.GetSceneObjectSync(site.Transform.Position, site.Transform.Rotation, null) is { } built)
                    shown.Add(built);
            studio.Advance(.2);
            var suffix = tier == 1 ? "first" : "last";
            studio.Look(Center1Plan.Checkpoint.Middle, 22);
            studio.Save($"checkpoint-{suffix}");
            studio.Look(Center1Plan.LivingRoom.Middle, 24);
            studio.Save($"dormitory-{suffix}");
            studio.Look((Center1Plan.Hall.Middle + Center1Plan.Bathroom.Middle) / 2, 30);
            studio.Save($"hall-showers-{suffix}");
            foreach (var look in shown)
                look.Destroy();
            studio.Advance(.1);
        }
    }
}
