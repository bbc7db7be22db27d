/*
 * Builds the four numbered towers of the fence, each with a footing, a gun and binoculars. Kind
 * leads to Blueprint for the data, to Furnish for the working parts and to Look for the bare
 * watchtower. Furnish works in fixed measures round the anchor and relies on DeckHeight to set the
 * gun and binoculars on the deck. The gun exists in two forms that share their measures: Guns
 * draws it as one still model, while GunTier builds it from separate objects that can turn, recoil
 * and be swapped for a wreck.
 */
using Korvel.Agents.Positions;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Combat.Weapons;
using Korvel.Content.Balance;
using Korvel.Content.Bases.Centers;
using Korvel.Content.Combat.Weapons;
using Korvel.Content.Models;
using Korvel.Core.Blueprints;
using Korvel.Core.Types;
using Korvel.Services.Sources;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Modules;

/// <summary>
/// A defense tower on the fence: a lookout on stilts whose footing walls grow from sandbags to concrete, a gun on its
/// deck that turns to the dead and fires on them, and binoculars at the deck's rail.
/// </summary>
public static class DefenseTowerRoom
{
    /// <summary>
    /// Blueprints makes one blueprint for each number from 1 to 4, from DefenseTowerModule1 to
    /// DefenseTowerModule4. Numbered marks the kind as one whose towers are told apart by such a
    /// number.
    /// </summary>
    public static readonly RoomKind Kind = new()
    {
        Module = new()
        {
            Type = ModuleType.TowerDefense,
            Controller = TypeAlias.TowerDefenseController,
            Stage = ModuleStage.Towers,
            PrepareOrder = 1,
            UnloadOrder = 19,
            Facilities = (FacilityType.Defense_Tower_Footing, FacilityType.Defense_Tower_Binocular),
        },
        Blueprints = () => [.. Enumerable.Range(1, 4).Select(Blueprint)],
        Furnish = (anchor, plot) => Furnish(anchor),
        Look = Look,
        Builders = (anchor, _) => ModuleSites.TowerBuilders(anchor),
        Numbered = true,
    };

    /// <summary>
    /// Only the stem of the name: a full blueprint name comes from BlueprintName, which appends the
    /// number.
    /// </summary>
    public const string BlueprintPrefix = "DefenseTowerModule";

    /// <summary>The deck of the lookout (see <see cref="Props.Watchtower"/>).</summary>
    public const float DeckHeight = 11;

    public static string BlueprintName(int number) => $"{BlueprintPrefix}{number}";

    /// <summary>The blueprint of the tower numbered <paramref name="number"/>, linked to the anchor of that number.</summary>
    public static EntityBuilder Blueprint(int number) =>
        ModuleSites.Blueprint(
            BlueprintName(number),
            Kind.Module.Controller,
            number,
            ModuleSites.Texts(
                "tower",
                "Defense tower",
                "A gun on the fence. It turns on the dead that come for it, and engineers patch it up after a fight."
            ),
            TowerBalance.Tower,
            [
                new DefenceTowerSettingsBuilder { component = TowerBalance.Settings },
                new DefenseTowerBaseSettingsBuilder { component = TowerBalance.Basic },
                .. ModuleSites.Facilities(
                    (FacilityType.Defense_Tower_Footing, TowerBalance.Footing, 1),
                    (FacilityType.Defense_Tower_Gun, TowerBalance.Gun, 1),
                    (FacilityType.Defense_Tower_Binocular, TowerBalance.Binocular, 0)
                ),
            ]
        );

    /// <summary>
    /// Takes no plot size, since a tower has the same measures wherever it stands. Footing, gun and
    /// binoculars go into the facilities in the order used by Blueprint.
    /// </summary>
    public static DefenseTowerBehaviour Furnish(SceneObject anchor)
    {
        var behaviour = anchor.Add(new DefenseTowerBehaviour());
        // The footing's ground area is four strips, each 10 long and 1.5 deep, round a square of
        // 10 by 10. The square itself and the outer corners belong to no strip, so places taken
        // from the area are not under the tower.
        var footing = ModuleSites.Facility(
            anchor,
            new DefenseTowerFootingFacility(),
            "Footing",
            Vector3.Zero,
            0,
            Footings
        );
        // Attackers stand on the ground on every side of the stilts.
        footing.rectArea = footing
            .SceneObject.Child("Ground")
            .Add(
                new RectAreas
                {
                    rects =
                    [
                        new(new Rect(-5, -6.5f, 10, 1.5f), 0),
                        new(new Rect(-5, 5, 10, 1.5f), 0),
                        new(new Rect(-6.5f, -5, 1.5f, 10), 0),
                        new(new Rect(5, -5, 1.5f, 10), 0),
                    ],
                }
            );
        // The gun is kept in a variable because its tiers are set after Facility has placed it.
        // The index in _tiers is the tier: 0 is a ghost of the first gun, 1 to 3 are the working
        // guns from GunTier.
        var gun = new DefenseTowerGunFacility();
        ModuleSites.Facility(anchor, gun, "Gun", new(0, DeckHeight, 0), 0, Guns);
        // Each tier of the gun is an object of its own that aims and fires: built here, not from a plain model.
        gun._tiers = [ModuleSites.Source(Guns(1).Ghost(), "Gun 0"), .. Enumerable.Range(1, 3).Select(GunTier)];
        // Uses DeckHeight as the gun does, so both rise or sink together if the deck moves; 2.6 on
        // both axes puts the binoculars near a corner, clear of the gun in the middle.
        var binocular = ModuleSites.Facility(
            anchor,
            new DefenseTowerBinocularFacility(),
            "Binoculars",
            new(2.6f, DeckHeight, -2.6f),
            225,
            Binoculars
        );
        behaviour.facilities = [footing, gun, binocular];
        // Height 4 lies between the ground and the deck at 11, so the point is down among the
        // stilts.
        behaviour.damagePoint = anchor.Child("DamagePoint", at: new(0, 4, 0)).Transform;
        behaviour.damageEffect = TowerEffects.Hit;
        // The box reaches from the ground to y = 14, 3 above the deck, and 4 out on each side. As
        // a trigger it detects contact without standing in anyone's way.
        anchor.Add(
            new BoxCollider
            {
                Center = new(0, 7, 0),
                Size = new(8, 14, 8),
                IsTrigger = true,
            }
        );
        anchor.Add(new ModuleInputHandler());
        return behaviour;
    }

    /// <summary>Sandbags round the stilts, then sandbags on concrete blocks, then a concrete wall with a steel lip.</summary>
    public static Model Footings(int look) =>
        look switch
        {
            1 => Props.Sandbags(3.2).At(0, 4.6).Around(4),
            2 => Props.Sandbags(3.2).At(0, 4.8).Up(1.2).Around(4) + Block(9.6, 1.2, 1, Concrete).At(0, 4.8).Around(4),
            _ => Block(9.8, 2.6, 1, Concrete.Light(.1)).At(0, 4.9).Around(4)
                + Block(9.9, .25, 1.1, Steel).At(0, 2.6, 4.9).Around(4),
        };

    /// <summary>
    /// One tube is mirrored to make the pair. The tubes sit at 2.9 because their radius is .28:
    /// their underside, at 2.62, then just clears the top of the post at 2.6.
    /// </summary>
    public static Model Binoculars(int look) =>
        Beam(.12, Gunmetal, (0, 0, 0), (0, 2.6, 0))
        + (
            Tube(.28, 1.1, ByLook(look, Olive, Gunmetal, Ink)).At(-.17, 0, 0).MirrorX()
            + Box(.5, .3, .3, Iron).At(0, 0, .4)
        ).At(0, 2.9, 0)
        + Floodlight().Scale(.5).At(0, 2.2, -.8).If(look >= 3);

    private static Model Floodlight() => Props.Floodlight();

    /// <summary>A tube lying along +Z from the origin.</summary>
    private static Model Tube(double radius, double length, Color color) => Cylinder(radius, length, color, 8).Tilt(90);

    /// <summary>The whole gun of a tier, as the tier picture shows it.</summary>
    public static Model Guns(int look) => GunPedestal(look) + GunBody(look).Up(GunAxis);

    /// <summary>
    /// Height of the gun's pivot above its pedestal's foot. The column's length, the still model
    /// and the Body object in GunTier share it, so changing it keeps them joined.
    /// </summary>
    private const float GunAxis = 3.4f;

    private static Model GunPedestal(int look) =>
        Cylinder(.9, .5, Gunmetal, 8) + Cylinder(.28, GunAxis, ByLook(look, Iron, Steel, Gunmetal), 8);

    /// <summary>
    /// One, two or four barrels for looks 1, 2 and 3. BarrelX, BarrelY and the widths in GunBody
    /// are worked out from this count, so another count needs places of its own in them.
    /// </summary>
    private static int Barrels(int look) => ByLook(look, 1, 2, 4);

    /// <summary>
    /// Even numbers go left, odd ones right. With four barrels the first two sit at -.45 and .45,
    /// the last two at 2.1 times that, -.945 and .945.
    /// </summary>
    private static float BarrelX(int look, int i) =>
        Barrels(look) switch
        {
            1 => 0,
            2 => i == 0 ? -.45f : .45f,
            _ => (i % 2 == 0 ? -.45f : .45f) * (i < 2 ? 1 : 2.1f),
        };

    /// <summary>
    /// Only the outer pair of a gun with four barrels hangs lower, by .35.
    /// </summary>
    private static float BarrelY(int look, int i) => Barrels(look) == 4 && i >= 2 ? -.35f : 0;

    /// <summary>The receiver and the shield; the barrels are objects of their own, which kick back.</summary>
    private static Model GunBody(int look, Color? burnt = null, bool withBarrels = true) =>
        Box(1.4 + .5 * (Barrels(look) - 1), 1, 2.2, burnt ?? ByLook(look, Olive, Olive.Dark(.1), Gunmetal), .1)
            .At(0, -.5, -.4)
        + Box(.9, .5, .9, burnt ?? Olive.Dark(.2)).At(.9 + .25 * Barrels(look), -.4, -.6)
        + Box(2.6 + .7 * (Barrels(look) - 1), 1.8, .2, burnt ?? Steel.Dark(.1)).At(0, -.3, .9).If(look >= 2)
        + Block(.3, .25, .6, Neon).Glow().At(.5, .55, .2).If(look >= 3 && burnt is null)
        + Many(Barrels(look), i => Barrel(look).At(BarrelX(look, i), BarrelY(look, i), .6)).If(withBarrels);

    /// <summary>
    /// The barrel grows by .4 with each look. At look 3 the tube is 3.8 long and the thicker muzzle
    /// ring spans 3.6 to 4.1, so it juts out .3 past the tube.
    /// </summary>
    private static Model Barrel(int look) =>
        Tube(.16, 2.6 + .4 * look, Iron) + Tube(.24, .5, Gunmetal).At(0, 0, 2.4 + .4 * look);

    /// <summary>
    /// Under the root, the pedestal stays put while Body turns; Body holds both the working gun and
    /// the wreck, so either faces where the gun was aimed. Barrels hang on the working gun and
    /// vanish with it.
    /// </summary>
    private static SceneObjectSource GunTier(int look)
    {
        var root = new SceneObject($"Gun {look}");
        root.Child("Pedestal", GunPedestal(look));
        var body = root.Child("Body", at: new(0, GunAxis, 0));
        var working = body.Child("Working", GunWorking(look));
        var barrels = new List<GunBarrel>();
        for (var i = 0; i < Barrels(look); i++)
        {
            // The same offsets as in GunBody, so the barrels sit where the still picture shows
            // them.
            var at = new Vector3(BarrelX(look, i), BarrelY(look, i), .6f);
            var barrel = working.Child($"Barrel{i + 1}", Barrel(look), at);
            // Being a child of the barrel, the muzzle follows the recoil. Its offset must keep
            // pace with the length in Barrel: at look 3 it is 4.0, just inside the front of the
            // ring at 4.1.
            var muzzle = barrel.Child("Muzzle", at: new(0, 0, 2.8f + .4f * look));
            // Barrels point along +Z, so a recoil of -.35 is straight back, from z = .6 to .25.
            // Both positions are local to the working gun and hold good whichever way Body is
            // turned.
            barrels.Add(
                new GunBarrel
                {
                    barrelObject = barrel.Transform,
                    bulletTarget = muzzle.Transform,
                    defaultPos = at,
                    recoilPos = at + new Vector3(0, 0, -.35f),
                    duration = .08f,
                }
            );
        }
        // The wreck is the entire gun, barrels included, in one dark colour and tilted by 12.
        // Passing burnt also leaves out the neon light that look 3 would have.
        var broken = body.Child("Broken", GunBody(look, burnt: Ink.Light(.12)).Tilt(12));
        // The wreck starts hidden, as it fills the same space as the working gun and the two would
        // show through each other.
        broken.SetActive(false);
        // Effects hang on the root, .6 above the pivot, so they do not swing round with the body.
        var effects = root.Child("Effects", at: new(0, GunAxis + .6f, 0));
        root.Add(
            new DefenseTowerGun
            {
                config = Config,
                mainBody = body.Transform,
                gunBarrels = barrels,
                defaultGun = working,
                destroyGun = broken,
                effectsPoint = effects.Transform,
            }
        );
        return new() { sourceType = SourceType.Project, sceneObject = root };
    }

    /// <summary>
    /// Leaves the barrels out because GunTier adds them as objects; drawn here as well, a second
    /// set would stay still while the real ones kick back.
    /// </summary>
    private static Model GunWorking(int look) => GunBody(look, withBarrels: false);

    /// <summary>Bursts of three, a tenth of a second apart; the barrels point level at rest.</summary>
    public static DefenseTowerGunConfig Config { get; } =
        new()
        {
            xAngleOffset = 0,
            BulletQueueDelay = 0.1f,
            BulletInQueueCount = 3,
            BulletEffect = Shots.Effect(Shots.BulletName),
            FireBulletEffect = TowerEffects.MuzzleFlash,
            TowerGunDestroyedEffect = TowerEffects.Blast,
            TowerGunFiredEffect = TowerEffects.Fire,
        };

    /// <summary>The room as it stands on its plot.</summary>
    public static Model Look(PlotPlan plot)
    {
        var (w, d) = (plot.Width, plot.Depth);
        // Only the lookout itself comes from here, and its deck has to match DeckHeight, or the
        // gun and binoculars that Furnish places would float or sink.
        return Props.Watchtower();
    }
}
