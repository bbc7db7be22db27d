using Korvel.Content.Effects;
using Korvel.Services.Sources;
using Korvel.Services.Utilities;
using Korvel.Shell.Effects;

namespace Korvel.Content.Combat.Reincarnation;

/// <summary>The pooled effect of a fallen soldier getting up as one of the dead: a green miasma over the body.</summary>
public static class RisingLooks
{
    public const string MiasmaName = "RisingMiasma";

    /// <summary>Seconds: the cloud's swell and fade.</summary>
    private const float MiasmaSeconds = 2.2f;

    public static IEnumerable<SceneObject> Templates() => [Template(MiasmaName, ParticleKit.Miasma())];

    /// <summary>Shown at a point over the body; it plays as it is taken from the pool and goes back by itself.</summary>
    public static WorldEffectInfo Miasma =>
        new()
        {
            source = new SceneObjectSource { sourceType = SourceType.AssetDatabase, asset = StableHash.Of(MiasmaName) },
            positionMode = PositionMode.LeaveItBe,
            releaseStrategy = ReleaseStrategy.Auto,
            releaseAfter = MiasmaSeconds,
        };

    private static SceneObject Template(string name, ParticleSystem system)
    {
        var root = new SceneObject(name);
        root.AddChild(system.SceneObject);
        root.Add(new WorldEffect());
        return root;
    }
}
