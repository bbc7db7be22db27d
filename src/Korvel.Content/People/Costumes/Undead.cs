/*
 * Builds the zombie costumes. Each public method passes a name, skin, eye colour and Clothes to
 * Ragged, which returns a complete torn body with a head, and then adds its own gear on top. Since
 * Costume adds parts to a bone and never replaces them, the gear has to be placed outside what
 * Ragged has laid down, at depths that follow the body's Bulk. Bulk thickens trunk and limbs,
 * whereas a Size set in the closing with scales the finished figure as a whole, gear included.
 */
using Korvel.Content.Models;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.People;

/// <summary>The zombies: green-grey, hunched and ragged, each with its own build.</summary>
public static class Undead
{
    /// <summary>
    /// The Walker's skin, and the base of the Bloater's. The Bloater repeats the same yellowed mix
    /// for its belly, so the two must change together or the belly will look stuck on.
    /// </summary>
    private static readonly Color Pallid = Color.Hex("#A9CDB9");
    /// <summary>
    /// The Hunter's skin and, darkened, its boots; it also greys the skin of the Risen.
    /// </summary>
    private static readonly Color Ashen = Color.Hex("#9DB3B0");
    /// <summary>
    /// The Reaper's skin. Its Shirt is null, so this colours the chest and arms too, and a darker
    /// shade makes the hump on its back.
    /// </summary>
    private static readonly Color Mouldy = Color.Hex("#7FA396");

    /// <summary>An office worker past caring. The variant changes the clothes.</summary>
    public static Costume Walker(int variant = 0)
    {
        // The cast to uint keeps the index between 0 and 2 for any variant, negative ones
        // included: 4 gives 1, the brick shirt, and -2 wraps to 4294967294, which leaves 2, the
        // blue one. A new colour needs the divisor raised with it.
        var shirt = new[] { Purple.Mix(Stone, .35), Brick.Mix(Stone, .3), Blue.Mix(Stone, .45) }[(uint)variant % 3];
        // Short sleeves and shorts leave the lower arms and legs in the skin colour. The head
        // pieces join the face Ragged has already made, with the stitches at z 1.02 to clear the
        // skull's front at 1. The tie hangs from 4.6 down to 3.35 at z .76, in front of the torn
        // patch at .74, which it would otherwise share a plane with. All variants carry the same
        // name.
        return Ragged(
                "Walker",
                Pallid,
                Yellow,
                new(shirt, Timber.Dark(), Gunmetal) { LongSleeves = false, Shorts = true }
            )
            .OnHead(
                Dome(.72, Pink, 6).Scale(1, .6, 1).At(.45, 6.78, .1)
                    + Post(2.36, 1.1, 1, Iron, .3).At(0, 5.3, -.6)
                    + Tailor.Emblem(Patch(.9, .08, Ink) + Patch(.08, .3, Ink).Row(3, .28), -.35, 6.38, 1.02)
            )
            .OnChest(Tailor.Emblem(Patch(Maroon, (-.12, 0), (.12, 0), (.3, -1), (.1, -1.25), (-.1, -1)), 0, 4.6, .76));
    }

    /// <summary>Lean and quick, with a spiked back and long talons.</summary>
    public static Costume Hunter() =>
        Ragged(
                "Hunter",
                Ashen,
                Red,
                new(Maroon, Gunmetal, Ashen.Dark(.4))
                {
                    LongSleeves = false,
                    Shorts = true,
                    Bulk = .8,
                }
            )
            .OnHead(
                Many(4, i =>
                    Cone(.34, 1.1, Red.Dark(), sides: 4).Tilt(15 - i * 25).At(0, 6.75 - i * i * .04, .6 - i * .5)
                )
            )
            .OnChest(Cone(.25, 1, Plaster, sides: 4).Tilt(-70).At(0, 3.2, -.5).Repeat(3, 0, .55, 0))
            .OnArms(arm => arm.End, WeaponModels.Claws().Up(2.15)) with
        {
            Size = .95f,
        };

    /// <summary>A giant with bone growing through its shoulders.</summary>
    public static Costume Reaper() =>
        Ragged(
                "Reaper",
                Mouldy,
                Orange,
                new(null, Purple.Dark(.4), Rubber)
                {
                    Shorts = true,
                    Belt = Rubber,
                    Bulk = 1.4,
                }
            )
            .OnHead(Cone(.3, .9, Plaster, sides: 5).Roll(-30).At(.75, 6.65, .2).MirrorX())
            .OnChest(
                Box(2.4, 1.5, 1.3, Mouldy.Dark(.12), .45).At(0, 3.9, -.9)
                    + Tailor.Emblem(Patch(1.3, .14, Maroon).Turn(35).Row(3, .5), 0, 3.8, 1.03)
            )
            .OnArms(
                arm => arm.Upper,
                Cone(.36, 1.2, Plaster, sides: 5).Roll(-35).At(.2, 4.55, 0) + Post(1.35, .6, 1.4, Rust, .3).Up(4.25)
            )
            .OnArms(arm => arm.Lower, Post(1.2, .4, 1.24, Iron, .25).Up(2.55)) with
        {
            Size = 1.4f,
        };

    /// <summary>Swollen, with glowing boils.</summary>
    public static Costume Bloater() =>
        Ragged(
                "Bloater",
                Pallid.Mix(Yellow, .2),
                Toxic,
                new(Plaster.Dark(), Navy, Rubber) { LongSleeves = false, Bulk = 1.25 }
            )
            .OnChest(
                Sphere(1.45, Pallid.Mix(Yellow, .2)).Scale(1, .85, 1).At(0, 2.1, .45)
                    + Sphere(.36, Toxic, 5).Glow().At(.6, 3.4, 1.55)
            )
            .OnHead(Sphere(.45, Toxic, 5).Glow().At(-.6, 6.55, 0)) with
        {
            Size = 1.15f,
        };

    /// <summary>The outbreak's dead, in the quarantine zone: fresher than the others, their eyes a poisonous green.</summary>
    private static readonly Color Infected = Color.Hex("#B7C79A");

    /// <summary>
    /// The Stalker's skin, which also shows through the tear in the scrubs.
    /// </summary>
    private static readonly Color Bruised = Color.Hex("#A3B1C6");
    /// <summary>
    /// The Juggernaut's skin, used again for the hole in its chest plate. That plate's front is at
    /// .95 + .55 / 2 = 1.225, so the patch lies at 1.24 to be seen.
    /// </summary>
    private static readonly Color Rotten = Color.Hex("#8C9C7C");

    /// <summary>A quarantine worker in a torn yellow hazmat suit, the air tank still on his back.</summary>
    public static Costume Carrier() =>
        Ragged("Carrier", Infected, Toxic, new(Yellow, Yellow.Dark(.12), Rubber) { Gloves = Rubber, Bulk = 1.1 })
            .OnHead(
                Lathe(Yellow.Light(.1), 10, (1.7, 0), (1.62, .6), (1.2, 1.35), (.5, 1.6)).Tilt(-30).At(0, 5.6, -.9)
                    + Box(1.1, .7, .5, Rubber, .2).At(0, 4.5, 1.05)
                    + Cylinder(.3, .5, Gunmetal, 8).AlongZ().At(.55, 4.55, 1.2).MirrorX()
            )
            .OnChest(
                Cylinder(.5, 2.2, Steel.Light(.1), 10).At(0, 2.4, -1.15)
                    + Tailor.Emblem(Patch(Infected, (-.5, 0), (.4, 0), (.2, .7), (-.3, .5)), .4, 2.9, .84)
                    + Tailor.Emblem(Patch(.8, .8, Ink) + Patch(.5, .5, Yellow).Up(.01), -.45, 3.9, .84)
            )
            .OnLegs(leg => leg.Upper, Tailor.Emblem(Patch(.7, .5, Infected), 0, 1.5, .55));

    /// <summary>A night-shift nurse turned quick and lean, in teal scrubs and a bloodied mask, with long talons.</summary>
    public static Costume Stalker() =>
        Ragged(
                "Stalker",
                Bruised,
                Toxic,
                new(Teal.Light(.1), Teal.Dark(.1), White.Dark(.15)) { LongSleeves = false, Bulk = .72 }
            )
            .OnHead(
                Post(2.5, .55, 2.3, Teal.Light(.25), .4).Tilt(-10).At(0, 6.55, -.1)
                    + Heads.Mark(1.4, .7, White.Dark(.05), 0, 4.6, .2)
                    + Heads.Mark(.5, .3, Maroon, .3, 4.7, .22)
            )
            .OnChest(
                Tailor.Emblem(Patch(Maroon, (-.5, 0), (.6, .1), (.3, .9), (-.2, 1.2), (-.6, .6)), .1, 3, .66)
                    + Tailor.Badge(.5, .3, White, .5, 4.1, .66)
            )
            .OnArms(arm => arm.End, WeaponModels.Claws().Scale(1.15).Up(2.15)) with
        {
            Size = 1.02f,
        };

    /// <summary>A riot policeman grown huge, his black armour split, a cracked visor and a shield still strapped on.</summary>
    public static Costume Juggernaut() =>
        Ragged(
                "Juggernaut",
                Rotten,
                Toxic,
                new(Navy.Dark(.45), Ink.Mix(Navy, .3), Rubber)
                {
                    Gloves = Ink,
                    Belt = Rubber,
                    Bulk = 1.5,
                }
            )
            .OnHead(
                Hats.Helmet(Ink.Mix(Navy, .35))
                    + Box(2.3, .9, .25, Glass.Dark(.3), .1).Tilt(12).At(0, 5.95, 1.2).Clear(.6)
                    + Beam(.06, White, (-.6, 6.2, 1.35), (.3, 5.7, 1.33))
            )
            .OnChest(
                Box(2.7, 1.7, .55, Gunmetal.Dark(.2), .2).At(0, 3.2, .95)
                    + Box(2.7, 1.7, .5, Gunmetal.Dark(.2), .2).At(0, 3.2, -1)
                    + Tailor.Emblem(Patch(1.2, .5, Rotten), -.3, 3.4, 1.24)
            )
            .OnArms(arm => arm.Upper, Box(1.5, .7, 1.5, Gunmetal.Dark(.15), .25).At(.15, 4.45, 0))
            .With(
                PersonRig.LeftArm.Lower,
                Box(.3, 3.4, 2.4, Ink.Mix(Glass, .35), .12).At(PersonRig.LeftArm.Lower.Rest.X - .75, 1.5, .2)
            ) with
        {
            Size = 1.45f,
        };

    /// <summary>
    /// A defender of the quarantine zone who fell and got up again: his helmet lost, his fatigues torn and stained, the
    /// skin gone the outbreak's grey-green.
    /// </summary>
    public static Costume Risen() =>
        Ragged(
                "Risen",
                Infected.Mix(Ashen, .4),
                Toxic,
                new(Olive.Mix(Stone, .2), Olive.Dark(.25), Rubber) { LongSleeves = false, Belt = Timber }
            )
            .OnChest(
                Tailor.Pockets(Olive.Mix(Stone, .2))
                    + Tailor.Emblem(Patch(Maroon, (-.5, 0), (.5, .15), (.2, .8), (-.3, .6)), .35, 3.4, .78)
                    + Tailor.Emblem(Patch(Maroon.Dark(.2), (-.3, 0), (.3, 0), (0, -.9)), -.45, 4.3, .78)
            );

    /// <summary>
    /// The common base of every zombie here. Skin doubles as the hair colour because the look is
    /// bald and Body never draws hair. The torn patch is skin-coloured and its depth grows with
    /// Bulk, as the chest does: at 1.5 the chest's front is 1.08 and the patch lies at 1.11.
    /// Around(2) gives the back a tear as well. IsZombie makes Figure choose the zombie animations,
    /// and it survives the callers' later additions because each of those copies the record.
    /// </summary>
    private static Costume Ragged(string name, Color skin, Color eyes, Clothes clothes) =>
        Tailor
            .Body(name, new(false, skin, skin, HairStyle.Bald), clothes)
            .OnHead(Heads.Undead(skin, eyes))
            .OnChest(
                Tailor
                    .Emblem(
                        Patch(skin, (-.4, 0), (.4, 0), (.3, .5), (.1, .25), (-.15, .7)),
                        -.35,
                        3.1,
                        .74 * clothes.Bulk
                    )
                    .Around(2)
            ) with
        {
            IsZombie = true,
        };
}
