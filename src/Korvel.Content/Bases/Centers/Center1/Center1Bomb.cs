using Korvel.Content.Models;
using Korvel.Core.Clicks;
using Korvel.Shell.Input;
using Korvel.Shell.Resets;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The bomb that starts the game over: a round black charge with a lit fuse, roped off on a hazard pad by the
/// checkpoint, where the first view of the base falls, just off the south lane. A tap on it opens the reset screen.
/// </summary>
public static class Center1Bomb
{
    public static readonly Vector3 Place = new(-30, 0, -63);

    private const float PadRadius = 5;

    /// <summary>A little larger than life, so that it is found from the first view.</summary>
    private const float Scale = 1.2f;

    public static SceneObject Build(SceneObject root)
    {
        var bomb = root.Child("Bomb", Model().Scale(Scale), Place, yaw: -20);
        const float reach = 2 * PadRadius * Scale;
        bomb.Add(new BombClickHandler());
        // People walk round the pad, not through the charge.
        bomb.Child("Obstacle").Add(new NavigationObstacle { Size = new(reach, 4, reach), IsRound = true });
        var tap = bomb.Child("Tap");
        tap.Add(new BoxCollider { Center = new(0, 5, 0), Size = new(reach, 10, reach) });
        var trigger = tap.Add(new ObservablePointerClickWithinThresholdTrigger());
        tap.Add(new ClickWithinThresholdDispatcher { clickTrigger = trigger });
        return bomb;
    }

    public static Model Model() => Pad() + Charge().Up(.3) + Sign().Turn(45).At(-PadRadius - .4, -1.5);

    /// <summary>A shell with a riveted collar, and a fuse that curls to a spark.</summary>
    public static Model Charge() =>
        Sphere(2.6, Rubber, 14)
        + Drum(1.05, .9, Iron, 12).Up(4.9)
        + Many(6, i => Sphere(.16, Steel, 4).At(1.05, 5.2, 0).Turn(i * 60))
        + Pipe(.16, Khaki, (0, 5.7, 0), (.3, 6.6, .1), (1.0, 7.3, 0), (1.8, 7.3, -.2), (2.2, 6.8, -.3))
        + Spark().At(2.2, 6.8, -.3);

    private static Model Spark() =>
        Sphere(.45, Orange, 6).Glow().Up(-.45)
        + Sphere(.25, Yellow, 6).Glow().At(-.2, .1, -.35)
        + Upright(Star(.9, Yellow)).Glow().At(0, -.9, -.5);

    /// <summary>A concrete pad inside a ring of hazard stripes, roped between four short posts.</summary>
    private static Model Pad()
    {
        var ring = Many(16, i => Patch(1.8, .8, i % 2 == 0 ? Yellow : Ink).At(0, PadRadius - .6).Turn(i * 22.5));
        var posts = Many(4, i =>
            (Post(.4, 1.8, .4, Red) + Sphere(.3, White, 6).Up(1.7)).At(PadRadius, 0).Turn(45 + i * 90)
        );
        var rope = Many(4, i =>
            Beam(
                    .12,
                    Red.Light(.2),
                    (PadRadius * .7071, 1.4, PadRadius * .7071),
                    (PadRadius * .7071, 1.4, -PadRadius * .7071)
                )
                .Turn(i * 90)
        );
        return Drum(PadRadius, .3, Concrete, 20) + ring.Up(.32) + posts + rope;
    }

    /// <summary>A yellow warning triangle on a post, facing the camera.</summary>
    private static Model Sign() =>
        Post(.3, 2.4, .3, Iron)
        + Upright(Patch(Ink, (-1.5, -.1), (1.5, -.1), (0, 2.5))).At(0, 2.4, 0).TwoSided()
        + Upright(Patch(Yellow, (-1.2, .1), (1.2, .1), (0, 2.15))).At(0, 2.4, -.05).TwoSided()
        + Upright(Patch(Yellow, (-1.2, .1), (1.2, .1), (0, 2.15))).At(0, 2.4, .05).TwoSided()
        + Mark().At(0, 2.4, -.1)
        + Mark().At(0, 2.4, .1);

    /// <summary>A bold exclamation mark, upright.</summary>
    private static Model Mark() =>
        Upright(Patch(.42, .85, Ink).At(0, 1.15) + Patch(.42, .36, Ink).At(0, .5)).TwoSided();
}
