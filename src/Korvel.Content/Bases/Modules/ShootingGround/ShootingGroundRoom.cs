using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Combat.Doors;
using Korvel.Combat.Weapons;
using Korvel.Content.Balance;
using Korvel.Content.Bases.Centers;
using Korvel.Content.Combat.Weapons;
using Korvel.Content.Models;
using Korvel.Content.People;
using Korvel.Core.Blueprints;
using Korvel.Core.Types;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Modules;

/// <summary>
/// The range: three lanes side by side, pistol, rifle and bazooka, each with a firing stand for two shooters at the
/// front and a row of steel plates down range that swing back when hit and tip over when hit enough.
/// </summary>
public static class ShootingGroundRoom
{
    public static readonly RoomKind Kind = new()
    {
        Module = new()
        {
            Type = ModuleType.ShootingGroundModule,
            Controller = TypeAlias.ShootingGroundModuleController,
            Stage = ModuleStage.Grounds,
            PrepareOrder = 2,
            UnloadOrder = 2,
            Facilities = (FacilityType.Shooting_Ground_First, FacilityType.Shooting_Ground_Final),
        },
        Blueprints = () => [Blueprint()],
        Furnish = (anchor, plot) => Furnish(anchor, plot.Width, plot.Depth),
        Look = Look,
    };

    public const string BlueprintName = "ShootingGroundModule";

    private const double StandZ = -6;

    /// <summary>How far down range the plates stand from the firing line.</summary>
    private const double DownRange = 16;

    private static readonly (string Name, FacilityType Type, double X, Color Flag)[] Lanes =
    [
        ("PistolLane", FacilityType.Shooting_Ground_Pistol, -17, Yellow),
        ("RifleLane", FacilityType.Shooting_Ground_Rifle, 0, Orange),
        ("BazookaLane", FacilityType.Shooting_Ground_Bazooka, 17, Red),
    ];

    public static EntityBuilder Blueprint() =>
        ModuleSites.Blueprint(
            BlueprintName,
            Kind.Module.Controller,
            1,
            ModuleSites.Texts(
                "shooting_ground",
                "Shooting Range",
                "Recruits learn the pistol, the rifle and the bazooka here, plate after plate."
            ),
            TrainingBalance.Range,
            ModuleSites.Facilities(
                (FacilityType.Shooting_Ground_Pistol, TrainingBalance.Pistol, 1),
                (FacilityType.Shooting_Ground_Rifle, TrainingBalance.Rifle, 0),
                (FacilityType.Shooting_Ground_Bazooka, TrainingBalance.Bazooka, 0)
            )
        );

    public static SceneObject Anchor(double width, double depth, Model forSale, Model site, Model built) =>
        ModuleSites.Anchor("ShootingGroundModule", Kind.Module.Controller, 1, forSale, site, built, anchor =>
            Furnish(anchor, width, depth)
        );

    public static ShootingGroundBehavior Furnish(SceneObject anchor, double width, double depth)
    {
        var behaviour = anchor.Add(new ShootingGroundBehavior());
        behaviour.facilities = [.. Lanes.Select(lane => Lane(anchor, lane.Name, lane.Type, lane.X, lane.Flag))];
        anchor.Add(new ModuleInputHandler());
        return behaviour;
    }

    private static TrainingFacility Lane(SceneObject anchor, string name, FacilityType type, double x, Color flag)
    {
        var (weapon, practice) = Weapon(type);
        var lane = DrillStations.DressedFacility(
            anchor,
            new TrainingFacility(),
            name,
            new Vector3((float)x, 0, (float)StandZ),
            (tier, look) => PutUpPlates(tier, look, weapon),
            Stand(1, flag),
            Stand(2, flag),
            Stand(3, flag)
        );
        return DrillStations.Equip(
            lane,
            practice.Hash,
            [new Vector3(-3, 0, 0), new Vector3(3, 0, 0)],
            sergeant: new Vector3(0, 0, -4.5f),
            lineStart: new Vector3(-6.5f, 0, -1),
            lineStep: new Vector3(0, 0, -DrillStations.QueueSpacing)
        );
    }

    private static (WeaponConfig Config, PersonState Practice) Weapon(FacilityType type) =>
        type switch
        {
            FacilityType.Shooting_Ground_Pistol => (WeaponKinds.Pistol, RangePractice.Pistol),
            FacilityType.Shooting_Ground_Rifle => (WeaponKinds.Rifle, RangePractice.Rifle),
            _ => (WeaponKinds.Bazooka, RangePractice.Bazooka),
        };

    /// <summary>How high a plate's hinge stands on its post, and its face's middle above the hinge.</summary>
    private const float HingeHeight = 2.4f;

    private static readonly Vector3 FaceCenter = new(0, 1.1f, -.15f);

    /// <summary>How far a plate's face reaches from its middle; its trigger is the square around the face.</summary>
    private const float FaceRadius = 1.1f;

    /// <summary>
    /// Plates per shooter by tier: two, then three, then four, each on a hinge so that it can swing. The hinge carries
    /// the plate and its trigger, which a shot sets off when it strikes the face, so a fallen plate lies out of the way.
    /// </summary>
    private static void PutUpPlates(SceneObject tier, int look, WeaponConfig weapon)
    {
        var count = Math.Min(look + 1, 4);
        // The tier's object passes the drills at the lane's two places on to the shooters' rows.
        var rows = tier.Add(new InteractionTier());
        for (var shooter = 0; shooter < 2; shooter++)
        {
            var side = shooter == 0 ? -1 : 1;
            var plates = new ShootingGroundTarget[count];
            for (var i = 0; i < count; i++)
            {
                var at = new Vector3((float)(side * (2 + i * 1.8)), 0, (float)(DownRange + (i % 2) * 1.5));
                var stand = tier.Child($"Plate{shooter}{i}", PlatePost(), at);
                var hinge = stand.Child("Hinge", PlateFace(look), new Vector3(0, HingeHeight, 0));
                hinge.Layer = SceneLayers.Plates;
                hinge.Add(
                    new BoxCollider
                    {
                        Center = FaceCenter,
                        Size = new Vector3(2 * FaceRadius, 2 * FaceRadius, .4f),
                        IsTrigger = true,
                    }
                );
                // A shot flies to the point it is aimed at raised by the height of a person's chest, so the point
                // lies that far under the face; it stands on the post, still while the plate swings.
                var aim = stand.Child("Aim", at: new Vector3(0, HingeHeight, 0) + FaceCenter - Bullet.TargetOffset);
                plates[i] = hinge.Add(
                    new ShootTarget
                    {
                        maxHitCount = look,
                        Target = hinge.Transform,
                        HitTarget = aim.Transform,
                    }
                );
            }
            rows.handlers.Add(
                tier.Child($"Shooter{shooter}")
                    .Add(
                        new TargetsShootingInteractionHandler
                        {
                            _infoIndex = shooter,
                            targets = plates,
                            weaponConfig = weapon,
                        }
                    )
            );
        }
    }

    private static Model PlatePost() =>
        Block(.3, 2.4, .3, Iron) + Block(1.6, .3, 1.2, Iron.Dark(.1)) + Props.Sandbags(3, 1).At(0, 0, -1.2);

    /// <summary>A round steel plate hung from its hinge, painted brighter at higher tiers.</summary>
    private static Model PlateFace(int look) =>
        Block(.2, .4, .2, Iron)
        + Upright(
                Disc(FaceRadius, look >= 3 ? White : Steel.Light(.2), 14)
                    + Ring(.75, .22, Red, 14).Up(.02)
                    + Disc(.28, Red, 8).Up(.04)
            )
            .At(FaceCenter.X, FaceCenter.Y, FaceCenter.Z);

    /// <summary>A firing table behind sandbags; then a canopy on posts; then a concrete pad, ammo and the lane's flag.</summary>
    public static Model Stand(int look, Color flag)
    {
        var stand =
            Floors.Mat(12, 4, Concrete.Dark(.1)).At(0, 0, .8)
            + Props.Sandbags(4, 2).At(3, 0, 2.6).MirrorX()
            + Box(3, 2.1, 1.2, Wood, .1).At(0, 0, 2.2)
            + Lane(look);
        if (look >= 2)
            stand +=
                Block(.35, 6.4, .35, Timber).Corners(5.6, .4).At(0, 0, 1)
                + Box(12.4, .35, 4.4, Olive, .1).At(0, 6.4, 1);
        if (look >= 3)
            stand += Props.AmmoBox().Row(2, 2).Turn(90).At(-5, 0, 1.6) + Props.Flag(flag).At(6.4, 0, -.4);
        return stand;
    }

    /// <summary>The lane's grass between the stand and the plates, with distance marks; the berm behind is the ground's.</summary>
    private static Model Lane(int look) =>
        Patch(12, DownRange - 2, Grass.Mix(Sand, .3)).At(0, Floors.Level + .02, DownRange / 2 + 1.4)
        + Patch(12, .35, White).Row(1, 0).At(0, Floors.Level + .05, 6).If(look >= 1)
        + Patch(12, .35, White).At(0, Floors.Level + .05, 11).If(look >= 2);

    /// <summary>The room as it stands on its plot.</summary>
    public static Model Look(PlotPlan plot) => Fittings(plot.Width, plot.Depth);

    // The lanes, stands and plates are the range's facilities.
    private static Model Fittings(double w, double d) =>
        Floors.Plain(w, d, Sand.Mix(Grass, .35))
        + Props.Sandbags(w - 4, 4).At(0, d / 2 - 1)
        + Props.Signpost("Range", Red).At(w / 2 - 3, -d / 2 + 3);
}
