using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Content.Bases.Centers;
using Korvel.Core.Scenes;

namespace Korvel.Playtest.Gallery;

/// <summary>The first base's scene with every room and facility standing, at its first tier and then at its last.</summary>
internal static class BuiltFirstBase
{
    /// <summary>
    /// Places the scene and, for each of the two tiers, puts every look up and has the page take its pictures, then
    /// takes the looks down again with whatever the page added to them.
    /// </summary>
    /// <param name="pictures">Gets the scene, "first" or "last", and the looks to take down.</param>
    public static void AtFirstAndLastTier(Studio studio, Action<SceneObject, string, List<SceneObject>> pictures)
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
            pictures(scene, tier == 1 ? "first" : "last", shown);
            foreach (var look in shown)
                look.Destroy();
            studio.Advance(.1);
        }
    }
}
