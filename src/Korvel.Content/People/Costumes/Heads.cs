/*
 * Builds heads from a shared skull, flat features laid in front of the face, and hair. Human takes
 * its colours and shapes from a Looks, while Undead takes bare colours and sets its two eyes
 * unevenly. Features go through Mark or Tailor.Emblem, and their z decides which covers which, so
 * a new layer needs a depth of its own.
 */
using Korvel.Content.Models;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.People;

/// <summary>Faces and hair. A head fills y from 4.75 to 6.85, and its face is at z = 1.</summary>
public static class Heads
{
    /// <summary>
    /// The skull is 2 deep, so its front lies at z = 1; the extra .01 keeps flat marks from sharing
    /// that plane.
    /// </summary>
    private const double Face = 1.01;

    /// <param name="hatted">Leaves out the hair that a hat would cover.</param>
    public static Model Human(Looks looks, bool hatted = false, bool stern = false)
    {
        // Three layers at z 1.01, 1.03 and 1.05: white, pupil, glint. Just one eye is drawn here,
        // and MirrorX supplies the other.
        var eye =
            Mark(.52, .5, White, .48, 5.5) + Mark(.32, .44, Ink, .44, 5.5, .02) + Mark(.11, .12, White, .38, 5.77, .04);
        var blush = Mark(.3, .16, looks.Skin.Mix(Red, .35), .62, 5.27).If(looks.IsFemale);
        // A stern brow drops by .1 and reaches down to 5.96, over the eye's top edge at 6.0, so it
        // has to lie in front of the glint: 1.06 against 1.05.
        var brow = Tailor.Emblem(
            ModelKit.Patch(.58, looks.IsFemale ? .1 : .16, looks.Hair.Dark()).Turn(stern ? 16 : -4),
            .48,
            stern ? 6.04 : 6.14,
            Face + .05
        );
        // A beard's front is at .38 + 1.4 / 2 = 1.08, which would hide a mouth at 1.01, so a
        // bearded face moves it out to 1.11.
        var smile = Tailor.Emblem(
            ModelKit.Patch(
                looks.IsFemale ? Red.Dark(.1) : Maroon.Dark(.3),
                (-.32, .06),
                (.32, .06),
                (.16, stern ? -.03 : -.11),
                (-.16, stern ? -.03 : -.11)
            ),
            0,
            5.16,
            Face + .1 * (looks.HasBeard ? 1 : 0)
        );
        return Skull(looks.Skin)
            + (eye + brow + blush).MirrorX()
            + smile
            + Hair(looks, hatted)
            + Post(2.3, .72, 1.4, looks.Hair, .36).At(0, 4.66, .38).If(looks.HasBeard);
    }

    /// <summary>
    /// The jaw's front is at .66 + .5 = 1.16, hence the mouth at 1.18 and the teeth at 1.20.
    /// </summary>
    public static Model Undead(Color skin, Color eyes) =>
        Skull(skin)
        + Mark(.72, .72, skin.Dark(.5), .48, 5.55)
        + Mark(.6, .52, skin.Dark(.5), -.48, 5.6)
        + (Mark(.48, .48, eyes, .48, 5.67, .02) + Mark(.34, .28, eyes, -.48, 5.72, .02)).Glow()
        + Box(1.5, .62, 1, skin.Dark(.1), .15).At(0, 4.55, .66)
        + Mark(1.1, .4, Maroon.Dark(.5), 0, 4.88, .17)
        + Mark(.2, .2, White, 0, 5.08, .19).Row(3, .36);

    public static Model Moustache(Color color) => Block(.55, .22, .2, color).Roll(-12).At(.26, 5.27, 1.08).MirrorX();

    public static Model Sunglasses() => Mark(.72, .5, Ink, .46, 5.5, .07).MirrorX() + Mark(2, .12, Ink, 0, 5.9, .07);

    /// <summary>A patch on the face.</summary>
    public static Model Mark(double width, double height, Color color, double x, double y, double proud = 0) =>
        Tailor.Badge(width, height, color, x, y, Face + proud);

    /// <summary>
    /// One block runs right through the head to make both ears, showing (2.6 - 2.25) / 2 = .175 on
    /// each side.
    /// </summary>
    private static Model Skull(Color skin) =>
        Box(2.25, 2.1, 2, skin, .34).Up(4.75)
        + Block(2.6, .5, .34, skin.Dark(.05)).At(0, 5.4, .1)
        + Wedge(.3, .42, .24, skin.Dark(.07)).Turn(180).At(0, 5.33, 1.12);

    private static Model Hair(Looks looks, bool hatted)
    {
        var hair = looks.Hair;
        var top = Box(2.46, .92, 2.24, hair, .36).At(0, 6.2, -.02).If(!hatted);
        var back = Post(2.38, 1.3, 1.05, hair, .3).At(0, 5.2, -.6);
        var locks = Block(.36, 1.55, .7, hair).At(1.1, 4.95, .68).MirrorX();
        // Under a hat the crown pieces are empty and the bun slides down to the nape. Bald, like
        // any style without an arm here, gets no hair.
        return looks.Style switch
        {
            HairStyle.Crop => top + back,
            HairStyle.Quiff => top
                + back
                + Box(1.6, .6, 1.1, hair.Light(.06), .22).Tilt(-14).At(.15, 6.65, .7).If(!hatted),
            HairStyle.Curls => back + Sphere(1.42, hair).Scale(1, .55, .95).At(0, 6.02, -.12).If(!hatted),
            HairStyle.Bob => top + locks + Post(2.7, 1.75, 1.65, hair, .4).At(0, 4.8, -.38),
            HairStyle.Ponytail => top
                + back
                + locks
                + Lathe(hair, 5, (0, 0), (.5, 1), (.25, 1.8)).Tilt(18).At(0, 4.4, -1.8),
            HairStyle.Bun => top + back + locks + Sphere(.58, hair, 6).At(0, hatted ? 5.1 : 6.6, hatted ? -1.35 : -.9),
            _ => Model.Empty,
        };
    }
}
