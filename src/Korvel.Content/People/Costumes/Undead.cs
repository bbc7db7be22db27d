using Korvel.Content.Models;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.People;

/// <summary>The zombies: green-grey, hunched and ragged, each with its own build.</summary>
public static class Undead
{
    private static readonly Color Pallid = Color.Hex("#A9CDB9");
    private static readonly Color Ashen = Color.Hex("#9DB3B0");
    private static readonly Color Mouldy = Color.Hex("#7FA396");

    /// <summary>An office worker past caring. The variant changes the clothes.</summary>
    public static Costume Walker(int variant = 0)
    {
        var shirt = new[] { Purple.Mix(Stone, .35), Brick.Mix(Stone, .3), Blue.Mix(Stone, .45) }[(uint)variant % 3];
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
