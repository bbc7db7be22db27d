/*
 * Dresses the living roles, from recruits to raiders. Each method starts with Tailor.Body, which
 * takes a name, the looks and the clothing colours, then hangs shapes on the head, chest, hips,
 * arms or legs with the On methods. Recruit picks among several outfits, some of them private
 * methods below. The other public roles take optional looks and fall back on a fixed entry of
 * Looks, so a call without arguments gives the same person each time. Optional colours replace
 * only the role's accent or cloth.
 */
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.People;

/// <summary>What a recruit has on.</summary>
public enum RecruitDress
{
    /// <summary>
    /// Has no case of its own in Recruit: it is the default argument and falls to the last arm.
    /// </summary>
    Uniform,
    /// <summary>
    /// Civilian clothes, with the colour of the top chosen by hair style.
    /// </summary>
    Urban,
    /// <summary>
    /// Dressed by Bather, with shorts and no colour given for the top.
    /// </summary>
    Shower,
    DivingSuit,
    /// <summary>
    /// Built inside Recruit itself, under the body name "Athlete".
    /// </summary>
    Training,
    Veteran,
    /// <summary>
    /// Leads to Operative, the uniform of a recruit who has gone up a rank.
    /// </summary>
    Oper,
}

/// <summary>The living. Each role has its own hat and main colour, so it can be told at a glance from far away.</summary>
public static class Cast
{
    /// <summary>
    /// The last arm is the plain uniform, so a dress added to the enum without a case here appears
    /// as Uniform and raises no error. Each arm gives its body its own name. Heads.Human is told
    /// hatted wherever a helmet goes on top.
    /// </summary>
    public static Costume Recruit(Looks looks, RecruitDress dress = RecruitDress.Uniform) =>
        dress switch
        {
            RecruitDress.Urban => Civilian(looks),
            RecruitDress.Shower => Bather(looks),
            RecruitDress.DivingSuit => Diver(looks),
            RecruitDress.Training => Tailor
                .Body("Athlete", looks, new(White, Olive, Gunmetal) { LongSleeves = false, Shorts = true })
                .OnHead(Heads.Human(looks))
                .OnChest(Tailor.Emblem(Star(.55, Olive), 0, 3.9)),
            RecruitDress.Veteran => Veteran(looks),
            RecruitDress.Oper => Operative(looks),
            _ => Tailor
                .Body("Recruit", looks, new(Olive, Olive.Dark(.2), Rubber) { LongSleeves = false, Belt = Timber })
                .OnHead(
                    Heads.Human(looks, hatted: true)
                        + Hats.Helmet(Olive.Light(.04))
                        + Star(.5, White).Tilt(-9).At(0, 7.51, -.25)
                )
                .OnChest(Tailor.Pockets(Olive) + Tailor.Neckline(White) + Tailor.Backpack(Khaki)),
        };

    /// <summary>
    /// Larger than the default size, which the with at the end sets on the finished costume. The
    /// moustache is left out for women, so any looks can be passed.
    /// </summary>
    public static Costume Sergeant(Looks? looks = null, Color? beret = null)
    {
        // Raider falls back on the same entry, so by default the two share a face and differ in
        // clothes.
        looks ??= Looks.Men[2];
        return Tailor
            .Body(
                "Sergeant",
                looks,
                new(Khaki.Light(.1), Olive.Dark(.25), Rubber) { LongSleeves = false, Belt = Rubber }
            )
            .OnHead(
                Heads.Human(looks, hatted: true, stern: true)
                    + Hats.Beret(beret ?? Red.Dark(.12))
                    + Heads.Moustache(looks.Hair).If(!looks.IsFemale)
            )
            .OnChest(Tailor.Pockets(Khaki) + Tailor.Neckline(Olive) + Tailor.Badge(.3, .3, Yellow, -.48, 4.25))
            .OnArms(arm => arm.Upper, Tailor.Epaulette(Maroon) + Tailor.Armband(Yellow)) with
        {
            Size = 1.06f,
        };
    }

    /// <summary>
    /// The hat colour can be changed by itself, while the orange vest and its white strips stay and
    /// keep the role recognisable. The strips are placed at .85 to lie on the vest and not on the
    /// shirt beneath.
    /// </summary>
    public static Costume Engineer(Looks? looks = null, Color? hat = null)
    {
        looks ??= Looks.Men[3];
        return Tailor
            .Body("Engineer", looks, new(Steel, Navy, Timber) { Belt = Timber, Gloves = Sand })
            .OnHead(Heads.Human(looks, hatted: true) + Hats.HardHat(hat ?? Yellow))
            .OnChest(
                Tailor.Vest(Orange)
                    + Post(2.3, .26, 1.72, White, .28).Up(3.5)
                    + Tailor.Badge(.26, 1, White, .5, 3.75, .85).MirrorX().Around(2)
            )
            .OnHips(Block(.4, .8, .8, Wood).At(1.15, 2.1, 0));
    }

    /// <summary>
    /// The apron hangs on the hips, so it moves with them and not with the chest. Its front panel
    /// sits at .76, ahead of the body, under a band that goes round the waist.
    /// </summary>
    public static Costume Cook(Looks? looks = null)
    {
        // This is also the Officer's default, but there the hair is recoloured.
        looks ??= Looks.Men[0];
        return Tailor
            .Body("Cook", looks, new(White, Gunmetal, Rubber) { LongSleeves = false })
            .OnHead(Heads.Human(looks, hatted: true) + Hats.Toque() + Heads.Moustache(looks.Hair).If(!looks.IsFemale))
            .OnChest(
                Post(1.9, .3, 1.6, Red, .4).Up(4.55)
                    + Tailor.Neckline(Red)
                    + Tailor.Badge(.17, .17, Ink, .35, 3.3).MirrorX().Repeat(2, 0, .45, 0)
            )
            .OnHips(Block(1.8, 1.3, .12, Red).At(0, 1.7, .76) + Block(2.12, .2, 1.5, Red).Up(2.85));
    }

    /// <summary>
    /// The emblem is placed at .85 because of the vest. Costumes without a vest leave that depth at
    /// its default.
    /// </summary>
    public static Costume Medic(Looks? looks = null)
    {
        looks ??= Looks.Women[4];
        return Tailor
            .Body("Medic", looks, new(Mint, Teal, White) { LongSleeves = false, Gloves = White })
            .OnHead(Heads.Human(looks, hatted: true) + Hats.MedicCap())
            .OnChest(Tailor.Vest(White) + Tailor.Emblem(Cross(1, Red), 0, 3.9, .85).Around(2))
            .OnArms(arm => arm.Upper, Tailor.Armband(Red));
    }

    /// <summary>
    /// The overalls are several pieces: trousers from the body colours, and a bib and two straps on
    /// the chest. The cap is turned by 180 so that its peak points backwards, leaving the front
    /// free for the goggles.
    /// </summary>
    public static Costume Mechanic(Looks? looks = null, Color? overalls = null)
    {
        looks ??= Looks.Men[1];
        // One local colours trousers, cap, bib and straps, so a different colour can't leave them
        // mismatched.
        var denim = overalls ?? Blue;
        return Tailor
            .Body("Mechanic", looks, new(White, denim, Rubber) { LongSleeves = false, Gloves = Gunmetal })
            .OnHead(Heads.Human(looks, hatted: true) + Hats.Cap(denim).Turn(180) + Hats.Goggles(Yellow))
            .OnChest(
                Post(2.2, 1.15, 1.52, denim, .28).Up(2.86)
                    + Block(.34, 1, 1.52, denim).At(.58, 3.9, 0).MirrorX()
                    + Tailor.Badge(.22, .22, Yellow, .58, 3.85, .78).MirrorX()
            )
            .OnHips(Block(.2, .9, .5, Red).At(1.1, 1.9, .1));
    }

    /// <summary>
    /// Gloves and the third body colour are both yellow, which sets this role apart along with the
    /// pink hat.
    /// </summary>
    public static Costume Cleaner(Looks? looks = null)
    {
        looks ??= Looks.Women[1];
        return Tailor
            .Body("Cleaner", looks, new(Purple, Purple.Dark(), Yellow) { Gloves = Yellow })
            .OnHead(Heads.Human(looks, hatted: true) + Hats.Beanie(Pink))
            .OnChest(Tailor.Badge(1.3, 1.3, White, 0, 3.1));
    }

    /// <summary>
    /// Builds the common armour first, then adds what differs. Damage shortens sleeves and
    /// trousers, darkens the vest and swaps the helmet for a bandage.
    /// </summary>
    public static Costume Sentinel(Looks? looks = null, bool damaged = false, Color? trim = null)
    {
        // Needs at least five entries in Looks.Men, the highest index that this class uses there.
        looks ??= Looks.Men[4];
        // Only the undamaged outfit shows this colour, on visor, star and shoulders. With damaged
        // set, a trim has no effect.
        var accent = trim ?? Water;
        // The with applies to the whole chain, and only Size changes. LongSleeves and Shorts
        // follow damaged in opposite ways, so the arms and legs are bared together.
        var armoured = Tailor
            .Body(
                "Sentinel",
                looks,
                new(Navy, Gunmetal, Rubber)
                {
                    Gloves = Rubber,
                    Belt = Rubber,
                    LongSleeves = !damaged,
                    Shorts = damaged,
                }
            )
            .OnChest(Tailor.Vest(damaged ? Iron.Dark() : Iron) + Tailor.Pouches(Gunmetal)) with
        {
            Size = 1.08f,
        };
        // The vest from above stays on, so the wounds and the star are placed at .85 to lie on it.
        // Only the undamaged head is hatted, since the bandage leaves the hair in view.
        return damaged
            ? armoured
                .OnHead(Heads.Human(looks, stern: true) + Hats.Bandage())
                .OnChest(Tailor.Emblem(Patch(1.3, .16, Red).Turn(40).Row(3, .42), 0, 4.2, .85))
                .OnArms(arm => arm.Upper, Tailor.Armband(White))
            : armoured
                .OnHead(
                    Heads.Human(looks, hatted: true, stern: true)
                        + Hats.Helmet(Iron)
                        + Block(2.1, .5, .3, accent).At(0, 5.6, 1.05).Glow()
                )
                .OnChest(Tailor.Emblem(Star(.42, accent), 0, 4.25, .85))
                .OnArms(arm => arm.Upper, Post(1.15, .65, 1.2, accent, .25).Taper(.75, .75).At(.08, 4.3, 0));
    }

    /// <summary>
    /// The uniform colour reaches the jacket, the darker trousers and the cap. White gloves and
    /// belt and the yellow marks of rank stay the same for any cloth.
    /// </summary>
    public static Costume Officer(Looks? looks = null, Color? uniform = null)
    {
        // The grey hair belongs to the default only: looks that are passed in keep their own. The
        // with makes a copy, so the shared entry in Looks is unchanged.
        looks ??= Looks.Men[0] with { Hair = Chrome };
        var cloth = uniform ?? Navy;
        return Tailor
            .Body("Officer", looks, new(cloth, cloth.Dark(), Rubber) { Belt = White, Gloves = White })
            .OnHead(Heads.Human(looks, hatted: true) + Hats.PeakedCap(cloth))
            .OnChest(
                Tailor.Neckline(White)
                    + Tailor.Badge(.16, .16, Yellow, 0, 3.3).Repeat(3, 0, .3, 0)
                    + Tailor.Badge(.5, .2, Red, -.55, 4.1)
                    + Tailor.Emblem(Star(.24, Yellow), -.55, 3.85)
            )
            .OnArms(arm => arm.Upper, Tailor.Epaulette(Yellow));
    }

    /// <summary>A living enemy.</summary>
    public static Costume Raider(Looks? looks = null)
    {
        // Stern face, beanie and a red cloth over the lower face mark the enemy, since the face
        // itself may be the Sergeant's.
        looks ??= Looks.Men[2];
        return Tailor
            .Body(
                "Raider",
                looks,
                new(Maroon, Gunmetal, Timber)
                {
                    LongSleeves = false,
                    Belt = Rubber,
                    Gloves = Rubber,
                }
            )
            .OnHead(
                Heads.Human(looks, hatted: true, stern: true)
                    + Hats.Beanie(Rubber)
                    + Post(2.4, .8, 2.4, Red, .4).At(0, 4.66, .08)
            )
            .OnChest(Tailor.Vest(Rubber) + Block(.4, 2.2, 1.76, Yellow.Dark()).Centred().Roll(42).Up(3.9));
    }

    /// <summary>
    /// Varies the shirt without an extra parameter: the same looks give the same colour each time,
    /// and recruits with different hair are easier to tell apart.
    /// </summary>
    private static Costume Civilian(Looks looks)
    {
        // Curls and buns share yellow, and styles not named here get teal, so a new hair style
        // works without a change.
        var top = looks.Style switch
        {
            HairStyle.Quiff => Red,
            HairStyle.Curls or HairStyle.Bun => Yellow,
            HairStyle.Bob => Purple,
            HairStyle.Ponytail => Pink,
            _ => Teal,
        };
        return Tailor
            .Body("Civilian", looks, new(top, Blue.Dark(.2), White))
            .OnHead(Heads.Human(looks))
            .OnChest(Tailor.Badge(.7, 1.6, White, 0, 3.05) + Tailor.Backpack(Timber));
    }

    /// <summary>
    /// The head isn't hatted, so the hair shows with two balls of foam on it. The towel sits on the
    /// hips, and a white wrap, lowered by .25, is added for women only.
    /// </summary>
    private static Costume Bather(Looks looks) =>
        Tailor
            .Body("Bather", looks, new(null, White, Water) { Shorts = true })
            .OnHead(
                Heads.Human(looks) + Sphere(.5, White, 6).At(.55, 6.8, .1) + Sphere(.36, White, 6).At(-.2, 6.95, .4)
            )
            .OnChest(Tailor.Vest(White).Up(-.25).If(looks.IsFemale))
            .OnHips(Post(2.25, 1.1, 1.56, White).Up(1.95) + Block(2.3, .2, 1.4, Water).Up(2.15));

    /// <summary>
    /// The hood is the head itself: hair in the colour of the suit, cut to a crop, and no beard to
    /// stick out. The change is made on a copy used for the head alone, so Body still gets the real
    /// looks. The tanks are one shape mirrored, and the fins hang on the end of each leg to follow
    /// the feet.
    /// </summary>
    private static Costume Diver(Looks looks) =>
        Tailor
            .Body("Diver", looks, new(Gunmetal, Gunmetal, Yellow) { Belt = Orange, Gloves = Orange })
            .OnHead(
                Heads.Human(looks with { Hair = Gunmetal, Style = HairStyle.Crop, HasBeard = false })
                    + Block(1.9, .85, .35, Orange).At(0, 5.45, 1.1)
                    + Heads.Mark(1.55, .55, Glass, 0, 5.6, .28)
                    + Block(.2, 2.3, .2, Yellow).At(1.3, 5, .7)
            )
            .OnChest(
                Lathe(Yellow, 6, (.5, 0), (.5, 1.8), (.2, 2.2)).At(.48, 2.7, -1.15).MirrorX()
                    + Tailor.Badge(.25, 1.6, Orange, .55, 3.05).MirrorX()
            )
            .OnLegs(leg => leg.End, Extrude(.14, Yellow, (-.4, .9), (.4, .9), (.58, 2.1), (-.58, 2.1)));

    /// <summary>A recruit who has risen a rank: the uniform with long sleeves, a gold star and gold on the shoulders.</summary>
    private static Costume Operative(Looks looks) =>
        Tailor
            .Body("Operative", looks, new(Olive.Dark(.1), Olive.Dark(.3), Rubber) { Belt = Rubber })
            .OnHead(
                Heads.Human(looks, hatted: true)
                    + Hats.Helmet(Olive.Dark(.12))
                    + Star(.55, Yellow).Tilt(-9).At(0, 7.51, -.25)
            )
            .OnChest(Tailor.Pockets(Olive.Dark(.1)) + Tailor.Neckline(Yellow) + Tailor.Backpack(Khaki))
            .OnArms(arm => arm.Upper, Tailor.Epaulette(Yellow));

    /// <summary>
    /// Shares the yellow epaulettes with Operative, but has a vest with pouches, goggles and a
    /// stern face, on a darker uniform.
    /// </summary>
    private static Costume Veteran(Looks looks) =>
        Tailor
            .Body("Veteran", looks, new(Olive.Dark(.3), Olive.Dark(.42), Timber) { Belt = Rubber, Gloves = Rubber })
            .OnHead(Heads.Human(looks, hatted: true, stern: true) + Hats.Helmet(Khaki) + Hats.Goggles(Orange))
            .OnChest(Tailor.Vest(Khaki) + Tailor.Pouches(Khaki.Dark(.25)) + Tailor.Backpack(Olive.Dark(.3)))
            .OnArms(arm => arm.Upper, Tailor.Epaulette(Yellow));
}
