/*
 * Describes the arsenal twice over, as blueprint data and as a furnished scene, and gathers the
 * functions for both in Kind. Blueprint lists the facilities with their balance values; Furnish
 * builds facilities in the same order under an anchor and hands them to an ArsenalBehavior. The
 * two lists run in step, so a facility added to one belongs at the same place in the other. The
 * facility models are functions of a look number, passed on uncalled, while Look returns only the
 * shell and the loose props.
 */
using Korvel.Agents.Interactions;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Bases.Queues;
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
/// The arsenal: rifle lockers along the far wall, a rack of vests and a shelf of helmets beside them, and a line inside
/// the door for whoever comes when every locker is taken. The door is in the back wall (+Z).
/// </summary>
public static class ArsenalRoom
{
    /// <summary>
    /// Blueprints is a lambda because Blueprint reads Kind.Module.Controller: called while this
    /// initializer still runs, it would find Kind not yet set.
    /// </summary>
    public static readonly RoomKind Kind = new()
    {
        Module = new()
        {
            Type = ModuleType.Arsenal,
            Controller = TypeAlias.ArsenalController,
            Stage = ModuleStage.Rooms,
            PrepareOrder = 10,
            UnloadOrder = 4,
            Facilities = (FacilityType.Arsenal_First, FacilityType.Arsenal_Final),
        },
        Blueprints = () => [Blueprint()],
        Furnish = (anchor, plot) => Furnish(anchor, plot.Width, plot.Depth),
        Look = Look,
    };

    public const string BlueprintName = "ArsenalModule";

    /// <summary>
    /// Furnish builds this many lockers, but Blueprint writes its Arsenal_Rifle entries out by
    /// hand, so a change here needs the same change there.
    /// </summary>
    private const int Lockers = 3;

    /// <summary>
    /// The five entries follow the order of the facilities in Furnish: three lockers, vests,
    /// helmets. The first locker has balance values of its own and is the only entry that carries a
    /// 1.
    /// </summary>
    public static EntityBuilder Blueprint() =>
        ModuleSites.Blueprint(
            BlueprintName,
            Kind.Module.Controller,
            1,
            ModuleSites.Texts(
                "arsenal",
                "Arsenal",
                "Recruits run here for a rifle and armour when the zombies come. More lockers arm more of them at once."
            ),
            ArsenalBalance.Arsenal,
            ModuleSites.Facilities(
                (FacilityType.Arsenal_Rifle, ArsenalBalance.FirstLocker, 1),
                (FacilityType.Arsenal_Rifle, ArsenalBalance.Locker, 0),
                (FacilityType.Arsenal_Rifle, ArsenalBalance.Locker, 0),
                (FacilityType.Arsenal_Armor, ArsenalBalance.Vests, 0),
                (FacilityType.Arsenal_Helm, ArsenalBalance.Helmets, 0)
            )
        );

    public static ArsenalBehavior Furnish(SceneObject anchor, double width, double depth)
    {
        var behaviour = anchor.Add(new ArsenalBehavior());
        // The facilities stand 2.2 in from the -Z wall, opposite the door. With a depth of 24 that
        // is -12 + 2.2 = -9.8.
        var far = (float)(-depth / 2 + 2.2);
        // The lockers stand at x = -11, -7.4 and -3.8. The query is lazy and Locker adds objects
        // to the anchor, so it must be enumerated just once, as the spread below does; a second
        // pass would build the lockers again.
        var lockers = Enumerable
            .Range(0, Lockers)
            .Select(i => (FacilityBehaviour)Locker(anchor, $"Rifle locker {i + 1}", new(-11 + i * 3.6f, 0, far)));
        behaviour.facilities =
        [
            .. lockers,
            ModuleSites.Facility(
                anchor,
                new GenericFacilityBehaviour(),
                "Vest rack",
                new(3.5f, 0, far),
                180,
                VestRacks
            ),
            ModuleSites.Facility(
                anchor,
                new GenericFacilityBehaviour(),
                "Helmet shelf",
                new(10, 0, far),
                180,
                HelmetShelves
            ),
        ];
        // Measured from the +Z wall: a depth of 24 puts the entrance at z = 8 and the head of the
        // line, 3 further in, at z = 5.
        var door = (float)(depth / 2 - 4);
        behaviour._entrancePoint = anchor.Child("Arsenal entrance", at: new(0, 0, door)).Transform;
        // Steps of -2.2 along X keep the line parallel to the door wall and out of the way in:
        // five places run from x = -3 to -11.8.
        anchor.Add(
            new QueueController
            {
                vectorsMode = true,
                firstPosition = anchor.Child("Locker line", at: new(-3, 0, door - 3)).Transform,
                offset = new(-2.2f, 0, 0),
                maxQueueLength = 5,
            }
        );
        anchor.Add(new ModuleInputHandler());
        return behaviour;
    }

    /// <summary>
    /// The locker is turned by 180, so its local -Z points into the room; the negative offsets
    /// below therefore lie in front of it, not in the wall.
    /// </summary>
    private static ArsenalLockerFacilityBehavior Locker(SceneObject anchor, string name, Vector3 at)
    {
        var locker = ModuleSites.Facility(
            anchor,
            new ArsenalLockerFacilityBehavior { weaponConfig = WeaponKinds.Rifle },
            name,
            at,
            180,
            RifleLockers
        );
        locker.interactionInfo = ModuleSites.Spot(
            locker.SceneObject,
            name + " spot",
            new(0, 0, -2.4f),
            0,
            AnimationDriver.Hash(Chores.Rummage.Name)
        );
        // The approach point lies 1.2 further out than the spot itself, on the same line, so a
        // recruit comes at the locker from straight ahead. It hangs on the locker object and moves
        // with it.
        locker.interactionInfo.approach = locker.SceneObject.Child(name + " front", at: new(0, 0, -3.6f)).Transform;
        return locker;
    }

    /// <summary>A wooden locker with a rifle beside it, then a steel one, then one with a lit lock and a scoped rifle.</summary>
    public static Model RifleLockers(int look) =>
        Furniture.Locker(look) + WeaponModels.Rifle(look).Tilt(-80).At(1.75, .3, -.4);

    /// <summary>Vests on a pipe rail: two on a plank, then three, then four on a steel frame.</summary>
    public static Model VestRacks(int look)
    {
        var count = look + 1;
        // Each vest takes 2.4 and the rail overhangs by .3 at both ends: look 1 gives 2 vests on a
        // rail of 5.4, look 3 gives 4 on one of 10.2.
        var length = count * 2.4 + .6;
        var frame = ByLook(look, Timber, Iron, Gunmetal);
        // One post is set at the right end of the rail and mirrored to the left, so both follow
        // the length.
        return Beam(.18, frame, (-length / 2, 6.2, 0), (length / 2, 6.2, 0))
            + Block(.3, 6.3, .3, frame).At(length / 2, 0, 0).MirrorX()
            + Tailor.Vest(ByLook(look, Olive, Olive.Dark(.15), Navy.Dark(.2))).Up(-.2).Row(count, 2.4);
    }

    /// <summary>A shelf of helmets that fills up shelf by shelf.</summary>
    public static Model HelmetShelves(int look) =>
        Furniture.Cabinet(4.6, 1.2 + look * 1.6, 1.8, look, 0)
        + Hats.Helmet(ByLook(look, Olive, Olive.Dark(.1), Gunmetal))
            .Scale(.6)
            .At(0, -6.25 * .6 + .1, 0)
            .Row(2, 2)
            .Up(1.4)
            .Repeat(look, 0, 1.6, 0);

    /// <summary>The room as it stands on its plot.</summary>
    public static Model Look(PlotPlan plot)
    {
        var (w, d) = (plot.Width, plot.Depth);
        return RoomShell.Of(plot, Floors.Stripes(w, d, Iron.Light(.3), Iron.Light(.2)), Concrete, Olive)
            + Fittings(w, d);
    }

    /// <summary>
    /// Props are placed from the walls by the plot's width and depth, so they keep to their corners
    /// when the plot changes. The lockers, vests and helmets are left out because Furnish adds them
    /// as facilities.
    /// </summary>
    private static Model Fittings(double w, double d) =>
        Props.AmmoBox().Row(3, 2.6).At(w / 4, -2)
        + WeaponModels.Rifle().Tilt(-80).Row(5, 1.2).Turn(90).At(-w / 2 + 1.4, 1, 1)
        + Props.Crate(2.8, Olive).Repeat(2, 0, 2.8, 0).At(-w / 2 + 3, -d / 2 + 3.5)
        + Props.Crates().At(w / 2 - 4, -d / 2 + 4);
}
