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
        [Shot(BulletName, WeaponModels.Bullet(), 60, .15f), Shot(RocketName, WeaponModels.Rocket().Tilt(90), 35, .3f)];

    /// <summary>Shown at the barrel; the shot then flies on by itself and gives itself back.</summary>
    public static WorldEffectInfo Effect(string name) =>
        new()
        {
            source = new SceneObjectSource { sourceType = SourceType.AssetDatabase, asset = StableHash.Of(name) },
            positionMode = PositionMode.LeaveItBe,
            releaseStrategy = ReleaseStrategy.Manual,
        };

    private static SceneObject Shot(string name, Model model, float speed, float rest)
    {
        var root = new SceneObject(name);
        root.Child("Body", model);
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
