using Korvel.Combat.Doors;
using Korvel.Combat.Obstacles;
using Korvel.Content.Effects;
using Korvel.Content.Models;
using static Korvel.Content.Bases.Centers.Center1Plan;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// Plank barricades across the ground the dead come over, outside the gate. The first one to walk into a barricade
/// knocks it flat; the camp's hands put it up again in two stages.
/// </summary>
public static class Center1Barricades
{
    /// <summary>Seconds for each step of the repair: the rubble lies this long, and so does each stage.</summary>
    private const float RecoveryTime = 20;

    private const double Length = 9;

    public static void Build(SceneObject root) =>
        Build(root, [(Arrival + new Vector3(-12, 0, -5), 20), (Arrival + new Vector3(13, 0, -7), -15)]);

    /// <summary>A barricade at each spot, turned as given.</summary>
    public static void Build(SceneObject root, IEnumerable<(Vector3 At, float Yaw)> spots)
    {
        var holder = root.Child("Barricades");
        foreach (var (at, yaw) in spots)
            Barricade(holder, at, yaw);
    }

    private static Wall Barricade(SceneObject parent, Vector3 at, float yaw)
    {
        var barricade = parent.Child("Barricade", at: at, yaw: yaw);
        var standing = barricade.Child("Standing", Planks(3) + Posts(3.4));
        var rubble = barricade.Child("Rubble", Fallen());
        var half = barricade.Child("Half", Fallen() + Posts(3.4) + Planks(1));
        var almost = barricade.Child("Almost", Posts(3.4) + Planks(2));
        foreach (var stage in new[] { rubble, half, almost })
            stage.SetActive(false);
        var dust = ParticleKit.Dust();
        dust.PlayOnEnable = false;
        dust.SceneObject.Transform.SetParent(barricade.Transform, keepWorldPose: false);
        barricade.Layer = SceneLayers.Barricades;
        barricade.Add(new BoxCollider { Center = new(0, 1.5f, 0), Size = new((float)Length, 3, 1.2f) });
        return barricade.Add(
            new Wall
            {
                _recoveryTime = RecoveryTime,
                _poofEffect = dust,
                _newWall = standing,
                _destroyedWall = rubble,
                _intermediateStepsOfWallRepair = [half, almost],
            }
        );
    }

    private static Model Posts(double height) =>
        Block(.5, height, .5, Timber.Dark(.2)).At(-Length / 2 + .6, 0).MirrorX()
        + Block(.5, height, .5, Timber.Dark(.2));

    private static Model Planks(int count) =>
        Many(count, i => Box(Length, .5, .3, i % 2 == 0 ? Wood : Wood.Dark(.12), .08).At(0, .6 + i * .9, .35));

    private static Model Fallen() =>
        Box(Length * .7, .3, .5, Wood.Dark(.1), .08).Turn(8).At(-.8, 0, .4)
        + Box(Length * .55, .3, .5, Wood, .08).Turn(-14).At(1.4, 0, -.6)
        + Box(Length * .4, .3, .5, Wood.Dark(.2), .08).Turn(30).At(-1.5, .3, -.3);
}
