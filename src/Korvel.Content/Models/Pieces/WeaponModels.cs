/*
 * Builds weapon and projectile models by adding coloured solids, placed relative to a hand at the
 * origin. The guns start from the private helpers for grip, stock, scope and tube, then add their
 * own parts. A method call binds tighter than +, so At, Tilt or If touches just the part or
 * bracket before it. Muzzle reads a finished model back: it centres on the facets within .6 of the
 * front and takes the foremost Z, so changing what lies at the front moves where shots start.
 */
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Models;

/// <summary>Weapons, gripped at the origin and pointing along +Z, oversized so that they read from above.</summary>
public static class WeaponModels
{
    public static Model Pistol() => Grip(Timber) + Box(.36, .42, 1.5, Iron, .08).At(0, .3, .5);

    public static Model Revolver() =>
        Grip(Timber) + Tube(.3, .6, Steel).At(0, .5, .3) + Tube(.15, 1.7, Chrome).At(0, .56, .8);

    public static Model SubmachineGun() =>
        Grip(Rubber)
        + Box(.42, .6, 1.9, Iron, .08).At(0, .25, .5)
        + Block(.25, 1, .3, Steel).At(0, -.7, .8)
        + Tube(.13, .7, Steel).At(0, .55, 1.7);

    /// <summary>Look 1 has a wooden stock, 2 is a service rifle, 3 has a scope and a charged rail.</summary>
    public static Model Rifle(int look = 2)
    {
        // One colour paints the grip, the stock and the fore-end, so the look reads as a whole.
        var stock = ByLook(look, Timber, Olive.Dark(.1), White);
        // The extras add up with the look: 1 has neither, 2 gains the slanted steel magazine, and
        // 3 keeps that and gains the bracketed scope and glowing strip.
        return Grip(stock)
            + Stock(stock)
            + Block(.4, .55, 1.5, Iron).At(0, .25, .4)
            + Box(.46, .5, 1.1, stock).At(0, .24, 1.6)
            + Tube(.12, 1.2, Iron).At(0, .55, 2.6)
            + Block(.28, .9, .42, Steel).Tilt(-14).At(0, -.55, .95).If(look >= 2)
            + (Scope() + Block(.5, .12, .9, Neon).Glow().At(0, .45, 1.6)).If(look >= 3);
    }

    /// <summary>
    /// Look 1 has no scope of its own, so the one added here is not doubled. The extra tube keeps
    /// the barrel's height of .55 to continue it in line.
    /// </summary>
    public static Model SniperRifle() => Rifle(1) + Scope() + Tube(.15, 1, Steel).At(0, .55, 3.6);

    /// <summary>
    /// The barrel is set .14 off the middle and mirrored; as that is less than its radius of .16,
    /// the pair overlap slightly instead of leaving a gap.
    /// </summary>
    public static Model Shotgun() =>
        Grip(Wood)
        + Stock(Wood)
        + Block(.44, .5, 1, Steel).At(0, .25, .2)
        + Tube(.16, 2.2, Iron).At(.14, .58, 1.7).MirrorX()
        + Box(.55, .36, 1, Wood).At(0, .14, 1.3);

    public static Model MachineGun() =>
        Grip(Rubber)
        + Stock(Iron)
        + Box(.6, .75, 1.8, Iron).At(0, .2, .5)
        + Tube(.26, 1.4, Steel).At(0, .58, 2)
        + Tube(.13, .9, Iron).At(0, .58, 3.1)
        + Box(.9, .8, .7, Olive).At(-.3, -.5, .8);

    /// <summary>
    /// The parts are laid out around the tube's own axis, with At taking x and z, and the bracket
    /// is then lifted onto the shoulder as one.
    /// </summary>
    public static Model Bazooka() =>
        Grip(Rubber)
        + (
            Tube(.42, 4, Olive)
            + Tube(.54, .45, Iron).At(0, 1.9).MirrorZ()
            + Tube(.45, .3, Yellow).At(0, 1.1)
            + Cone(.38, .8, Red, sides: 8).Tilt(90).At(0, 2.1)
        ).At(0, .8, .1);

    public static Model Knife() =>
        Tube(.13, .7, Rubber) + Profile(.08, Chrome, (.35, -.18), (1.2, -.18), (1.7, .18), (.35, .18));

    /// <summary>
    /// The points are radius and height, turned upright with the hand at height 0. Tilting by 60
    /// degrees leans the bat towards +Z: its end at 2.8 lands near z 2.4, y 1.4.
    /// </summary>
    public static Model Bat() => Lathe(Wood, 7, (.2, -.5), (.12, -.35), (.14, .8), (.32, 2.2), (.26, 2.8)).Tilt(60);

    public static Model Axe() =>
        (
            Cylinder(.13, 3, Wood, 6).Up(-.5)
            + Profile(.22, Red, (-.35, 1.8), (.3, 1.8), (1, 1.5), (1, 2.6), (.3, 2.35), (-.35, 2.35))
        ).Tilt(60);

    /// <summary>Three talons that continue the fingers, which point along −Y.</summary>
    public static Model Claws() => Cone(.13, .9, Plaster, sides: 4).Tilt(170).Grid(1, 3, 0, .26).Up(-.25);

    public static Model Knuckles() => Block(.6, .22, .75, Yellow).Up(-.45);

    /// <summary>
    /// Centred puts the middle on the origin, as nothing grips a bullet.
    /// </summary>
    public static Model Bullet() => Box(.25, .25, 1.3, Lamplight, .1).Centred().Glow();

    public static Model Rocket() =>
        Tube(.3, 1.2, Olive)
        + Cone(.32, .7, Red, sides: 8).Tilt(90).At(0, .6)
        + Cone(.28, 1.3, Orange, sides: 6).Glow().Tilt(-90).At(0, -.6);

    /// <summary>A mounted gun that swivels about the origin: one barrel at look 1, two at 2, a cannon pod at 3.</summary>
    public static Model Turret(int look = 2) =>
        Cone(1.1, 1.4, Steel, .6, 8)
        + Box(1.5, 1.3, 2.8, ByLook(look, Iron, Olive, White)).Up(1.3)
        + (Tube(.32, 1.6, Steel).At(0, 2) + Tube(.17, 3.4, Iron).At(0, 3)).Row(Math.Clamp(look, 1, 3), .62).Up(2)
        + Box(3.4, 2.2, .3, ByLook(look, Rust, Olive, White)).Tilt(-12).At(0, .9, 1.6)
        + Box(.9, 1, 1.3, look >= 3 ? Neon : Yellow).At(1.2, 1.3, -.2);

    /// <summary>Where shots leave a weapon: the middle of its foremost end.</summary>
    public static Vector3 Muzzle(Model weapon) =>
        new Model(weapon.Facets.Where(f => f.Centre.Z > weapon.Max.Z - .6f)).Centre with
        {
            Z = weapon.Max.Z,
        };

    private static Model Grip(Color color) => Block(.3, .85, .42, color).Tilt(12).At(0, -.45, -.1);

    /// <summary>
    /// The points are z and y, so negative first numbers put the stock behind the hand.
    /// </summary>
    private static Model Stock(Color color) => Profile(.36, color, (-.3, .75), (-1.3, .7), (-1.3, -.05), (-.3, .3));

    private static Model Scope() => Tube(.2, 1.1, Rubber).At(0, 1, .5);

    private static Model Tube(double radius, double length, Color color) => Cylinder(radius, length, color, 8).AlongZ();
}
