/*
 * Turns a Looks and a Clothes into a headless Costume, and models gear to add to it. Body hands
 * each piece to the bone that will carry it, and the caller then adds a head and extras through
 * the Costume's own methods. Pieces stand at their real height above the ground, while those for
 * arms and legs are drawn about x = 0 and moved out to each limb by Costume.
 */
using Korvel.Content.Models;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.People;

/// <summary>Plain clothes. A part without a colour is bare.</summary>
public sealed record Clothes(Color? Shirt, Color Trousers, Color? Boots)
{
    /// <summary>
    /// Affects the lower arm alone; the upper arm takes the shirt's colour either way.
    /// </summary>
    public bool LongSleeves { get; init; } = true;
    public bool Shorts { get; init; }
    public Color? Gloves { get; init; }
    public Color? Belt { get; init; }

    /// <summary>Widens the trunk and limbs.</summary>
    public double Bulk { get; init; } = 1;
}

/// <summary>Cuts bodies and the gear worn on them.</summary>
public static class Tailor
{
    /// <summary>
    /// The chest is 1.44 deep, so its front is at .72 and this sits .02 before it. That holds for a
    /// Bulk of 1; a bulkier body needs a larger z passed in.
    /// </summary>
    private const double ChestFront = .74;

    /// <summary>A clothed body without a head.</summary>
    public static Costume Body(string name, Looks looks, Clothes clothes)
    {
        var shirt = clothes.Shirt ?? looks.Skin;
        var bulk = clothes.Bulk;
        // Women's limbs are 12% slimmer, so a bulk of 1.25 gives 1.1. Legs apply this to their
        // depth and keep their width.
        var limb = bulk * (looks.IsFemale ? .88 : 1);
        // Every call returns a new Costume and adds to what the bone already has, so the belt
        // joins the hips instead of replacing them. Neighbouring pieces overlap, as with the upper
        // arm from 3.22 and the lower arm up to 3.5, because rigid parts would otherwise gape at a
        // bent joint.
        return new Costume(name)
            .OnChest(
                Box(looks.IsFemale ? 1.85 : 2.05, 2, 1.44, shirt, .26).Taper(1.14, 1).Scale(bulk, 1, bulk).Up(2.85)
            )
            .OnHips(Post(2.05 * bulk, .8, 1.36 * bulk, clothes.Trousers).Up(2.2))
            .OnHips(
                clothes.Belt is { } belt
                    ? Block(2.1 * bulk, .3, 1.46 * bulk, belt).Up(2.78) + Badge(.42, .3, Yellow, 0, 2.78, .75 * bulk)
                    : Model.Empty
            )
            .OnArms(arm => arm.Upper, Box(.84 * limb, 1.55, .9 * limb, shirt, .24).Up(3.22))
            .OnArms(
                arm => arm.Lower,
                Post(.68 * limb, 1.1, .72 * limb, clothes.LongSleeves ? shirt : looks.Skin, .16).Up(2.4)
            )
            .OnArms(arm => arm.End, Box(.72 * limb, .72, .76 * limb, clothes.Gloves ?? looks.Skin, .2).Up(1.8))
            .OnLegs(leg => leg.Upper, Post(.96, 1.4, 1.08 * limb, clothes.Trousers).Up(1.3))
            .OnLegs(
                leg => leg.Lower,
                Post(.84, 1.05, .92 * limb, clothes.Shorts ? looks.Skin : clothes.Trousers).Up(.5)
            )
            .OnLegs(
                leg => leg.End,
                Profile(
                    .92,
                    clothes.Boots ?? looks.Skin,
                    (-.52, 0),
                    (.98, 0),
                    (.98, .32),
                    (.5, .58),
                    (.5, .8),
                    (-.52, .8)
                )
            );
    }

    /// <summary>A flat patch on the front of the body, its lower edge at y.</summary>
    public static Model Badge(double width, double height, Color color, double x, double y, double z = ChestFront) =>
        Panel(width, height, color).Turn(180).At(x, y, z);

    /// <summary>A flat drawing on the front of the body, centred at y.</summary>
    public static Model Emblem(Model drawing, double x, double y, double z = ChestFront) =>
        Upright(drawing).Turn(180).At(x, y, z);

    public static Model Pockets(Color shirt) =>
        (Badge(.55, .5, shirt.Dark(.16), .48, 3.6) + Badge(.6, .16, shirt.Light(.2), .48, 4.05, .76)).MirrorX();

    public static Model Neckline(Color color) => Emblem(Patch(color, (-.42, 0), (.42, 0), (0, -.5)), 0, 4.62, .75);

    /// <summary>
    /// Its front is at 1.66 / 2 = .83, so a badge worn over it needs a z beyond that, not the
    /// default.
    /// </summary>
    public static Model Vest(Color color) => Post(2.2, 1.65, 1.66, color, .28).Taper(1.08, 1).Up(3.12);

    public static Model Pouches(Color color) => Block(.62, .6, .3, color).At(.42, 3.2, .92).MirrorX();

    /// <summary>
    /// Reaches forward to -1.08 + .425 = -.655, slightly inside the chest's back at -.72, so no gap
    /// shows.
    /// </summary>
    public static Model Backpack(Color color) => Box(1.6, 1.6, .85, color, .22).At(0, 3.05, -1.08);

    public static Model Epaulette(Color color) => Block(.74, .14, .6, color).Up(4.74);

    /// <summary>A band round the upper arm.</summary>
    public static Model Armband(Color color) => Block(.9, .36, .96, color).Up(3.7);
}
