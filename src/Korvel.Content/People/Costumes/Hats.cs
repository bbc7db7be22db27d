/*
 * Models headgear in the coordinates of a standing person, ready for Costume.OnHead. Hats that
 * share one seat are drawn from y = 0 and passed through Perched, while the beret, goggles and
 * bandage carry their own heights. The hatted flag of Heads.Human leaves out the hair that would
 * poke through.
 */
using Korvel.Content.Models;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.People;

/// <summary>Headgear, in place on a standing person. Brims are short, so that faces show from above.</summary>
public static class Hats
{
    /// <summary>
    /// The second lathe is a trim band kept just outside the shell: at height .2 its radius is 1.52
    /// against the shell's 1.504.
    /// </summary>
    public static Model Helmet(Color color) =>
        Perched(
            Lathe(color, 10, (1.6, 0), (1.48, .25), (1.32, .8), (.75, 1.25))
                + Lathe(color.Dark(.3), 10, (1.52, .2), (1.47, .42))
        );

    public static Model HardHat(Color color) =>
        Perched(
            Lathe(color, 8, (1.52, 0), (1.36, .65), (.75, 1.15))
                + Block(1.8, .14, .8, color).At(0, 1.4)
                + Profile(.45, color.Light(.25), (-1.35, .5), (1.35, .5), (.75, 1.3), (-.75, 1.3))
        );

    public static Model Cap(Color color) =>
        Perched(Box(2.46, .9, 2.3, color, .3).Up(.05) + Block(1.8, .14, .9, color.Dark(.2)).At(0, .1, 1.4));

    public static Model Beret(Color color) =>
        Post(2.38, .3, 2.16, Rubber, .4).Up(6.35)
        + Lathe(color, 9, (1.2, 0), (1.62, .32), (1.05, .72)).Roll(-11).At(.15, 6.55, 0)
        + Block(.4, .45, .15, Yellow).At(-.55, 6.6, 1.36);

    public static Model Toque() =>
        Perched(Lathe(White, 8, (1.4, 0), (1.34, .75), (1.75, 1.05), (1.7, 1.55), (.9, 1.85)));

    public static Model PeakedCap(Color color) =>
        Perched(
            Post(2.42, .45, 2.25, Red, .45).Up(.05)
                + Lathe(color, 10, (1.25, .45), (1.7, .95), (1.4, 1.15))
                + Block(1.8, .12, .7, Rubber).At(0, .05, 1.35)
                + Block(.5, .45, .2, Yellow).At(0, .4, 1.45)
        );

    /// <summary>
    /// The front cross needs its own z: the cap reaches 2.26 / 2 = 1.13, so 1.15 clears it, where
    /// the default chest depth would bury it.
    /// </summary>
    public static Model MedicCap() =>
        Perched(
            Post(2.44, 1, 2.26, White, .45).Up(.05)
                + Cross(1.5, Red).Up(1.08)
                + Tailor.Emblem(Cross(.75, Red), 0, .55, 1.15)
        );

    public static Model Beanie(Color color) => Perched(Lathe(color, 8, (1.46, 0), (1.46, .45), (1.2, .9), (.5, 1.2)));

    /// <summary>Pushed up on a helmet or cap.</summary>
    public static Model Goggles(Color lens) =>
        Block(1.7, .55, .4, Rubber).At(0, 6.7, 1.2) + Heads.Mark(.6, .36, lens, .4, 6.8, .4).MirrorX();

    public static Model Bandage() =>
        Post(2.5, .4, 2.3, White, .4).Roll(9).Up(6.15) + Heads.Mark(.4, .3, Red, .45, 6.28, .16);

    /// <summary>
    /// Tilts about the origin before lifting, so a hat must be drawn with its base at y = 0. One
    /// drawn at head height would swing almost a full unit along z.
    /// </summary>
    private static Model Perched(Model hat) => hat.Tilt(-9).At(0, 6.25, -.05);
}
