/*
 * Describes four tower effects in two halves that meet by name. Templates builds a scene object
 * under a name constant with its particle systems as children, and the WorldEffectInfo properties
 * point at the hash of that same constant. A new effect therefore needs both a template and an
 * info that share one constant.
 */
using Korvel.Content.Effects;
using Korvel.Services.Sources;
using Korvel.Services.Utilities;
using Korvel.Shell.Effects;

namespace Korvel.Content.Bases.Modules;

/// <summary>The pooled effects of tower guns: the flash at the muzzle, the blast of a gun breaking, its fire.</summary>
public static class TowerEffects
{
    public const string MuzzleFlashName = "TowerMuzzleFlash";
    public const string BlastName = "TowerGunBlast";
    public const string FireName = "TowerGunFire";
    public const string HitName = "TowerHit";

    /// <summary>
    /// Builds new scene objects on each call, so a second call yields a second set under the same
    /// names.
    /// </summary>
    public static IEnumerable<SceneObject> Templates() =>
        [
            Template(MuzzleFlashName, ParticleKit.MuzzleFlash()),
            Template(BlastName, ParticleKit.Explosion()),
            Template(FireName, ParticleKit.Fire(), ParticleKit.Smoke()),
            Template(HitName, ParticleKit.HitPuff()),
        ];

    public static WorldEffectInfo MuzzleFlash => Effect(MuzzleFlashName, ReleaseStrategy.Auto, 0.4f);

    public static WorldEffectInfo Blast => Effect(BlastName, ReleaseStrategy.Auto, 2.5f);

    /// <summary>Burns until the gun is repaired, when the gun puts it out.</summary>
    public static WorldEffectInfo Fire => Effect(FireName, ReleaseStrategy.Manual, 0);

    public static WorldEffectInfo Hit => Effect(HitName, ReleaseStrategy.Auto, 0.6f);

    private static SceneObject Template(string name, params ParticleSystem[] systems)
    {
        var root = new SceneObject(name);
        foreach (var system in systems)
            root.AddChild(system.SceneObject);
        root.Add(new WorldEffect());
        return root;
    }

    /// <summary>
    /// Makes a new info on each read of a property. With Auto, the after value goes along as the
    /// release delay, such as 0.4 for the muzzle flash; Fire passes Manual and 0 because the gun
    /// ends it.
    /// </summary>
    private static WorldEffectInfo Effect(string name, ReleaseStrategy release, float after) =>
        new()
        {
            source = new SceneObjectSource { sourceType = SourceType.AssetDatabase, asset = StableHash.Of(name) },
            positionMode = PositionMode.SnapToTarget,
            releaseStrategy = release,
            releaseAfter = after,
        };
}
