using Korvel.Combat.Doors;
using Korvel.Combat.Weapons;
using Korvel.Content.Models;
using Korvel.Services.Sources;
using Korvel.Services.Utilities;
using Korvel.Shell.Effects;

namespace Korvel.Content.Combat.Weapons;

/// <summary>The pooled shots: a glowing slug for guns, a rocket for the launcher.</summary>
public static class Shots
{
    public const string BulletName = "Bullet";
    public const string RocketName = "Rocket";

    public static IEnumerable<SceneObject> Templates() =>
        [
            Shot(BulletName, WeaponModels.Bullet(), 60, .15f, .15f),
            Shot(RocketName, WeaponModels.Rocket().Tilt(90), 35, .3f, .3f),
        ];

    /// <summary>Shown at the barrel; the shot then flies on by itself and gives itself back.</summary>
    public static WorldEffectInfo Effect(string name) =>
        new()
        {
            source = new SceneObjectSource { sourceType = SourceType.AssetDatabase, asset = StableHash.Of(name) },
            positionMode = PositionMode.LeaveItBe,
            releaseStrategy = ReleaseStrategy.Manual,
        };

    /// <summary>
    /// A shot carries a small swept ball on its own layer, which meets only a range's plates: flying faster than a
    /// plate is thick, it still sets off the plate it flew through between two frames.
    /// </summary>
    private static SceneObject Shot(string name, Model model, float speed, float rest, float radius)
    {
        var root = new SceneObject(name) { Layer = SceneLayers.Shots };
        root.Child("Body", model);
        root.Add(new SphereCollider { Radius = radius, IsSwept = true });
        var effect = root.Add(new WorldEffect());
        var bullet = root.Add(
            new Bullet
            {
                flySpeed = speed,
                timeBeforeRelease = rest,
                bulletEffect = effect,
            }
        );
        effect.handlers.Add(bullet);
        return root;
    }
}
