/*
 * Builds the room where a sergeant signs in and equips recruits. Kind exposes the blueprint data,
 * the furnishing of a scene anchor and the still model. Furnish makes one desk and two lockers, in
 * the order Blueprint lists them, and adds a waiting line. Desk and Locker each set two places,
 * one for the sergeant and one for the recruit, in the local space of a facility turned by -90. In
 * that space -Z points east into the room and +Z west, which explains the signs of the offsets.
 */
using Korvel.Agents.Interactions;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Bases.Queues;
using Korvel.Content.Balance;
using Korvel.Content.Bases.Centers;
using Korvel.Content.Models;
using Korvel.Content.People;
using Korvel.Core.Blueprints;
using Korvel.Core.Types;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Modules;

/// <summary>
/// The checkpoint by the gate: a hiring desk where a sergeant signs new recruits in, lockers where he hands them their
/// kit, and a bench by the door where the next in line wait.
/// </summary>
public static class CheckpointRoom
{
    /// <summary>
    /// The lambdas delay Blueprint until Kind is set, as it reads Kind.Module.Controller.
    /// </summary>
    public static readonly RoomKind Kind = new()
    {
        Module = new()
        {
            Type = ModuleType.Checkpoint,
            Controller = TypeAlias.CheckpointModuleController,
            Stage = ModuleStage.Rooms,
            PrepareOrder = 3,
            UnloadOrder = 11,
            Facilities = (FacilityType.Checkpoint_First, FacilityType.Checkpoint_Final),
        },
        Blueprints = () => [Blueprint()],
        Furnish = (anchor, plot) => Furnish(anchor, plot.Width, plot.Depth),
        Look = Look,
    };

    public const string BlueprintName = "CheckpointModule";

    /// <summary>
    /// The desk and the first locker carry a 1, the second locker a 0 with balance values of its
    /// own. The order is that of behaviour.facilities in Furnish.
    /// </summary>
    public static EntityBuilder Blueprint() =>
        ModuleSites.Blueprint(
            BlueprintName,
            Kind.Module.Controller,
            1,
            ModuleSites.Texts("checkpoint", "Checkpoint", "New recruits are signed in and kitted out here."),
            LivingBalance.Checkpoint,
            ModuleSites.Facilities(
                (FacilityType.Checkpoint_Desk, LivingBalance.HiringDesk, 1),
                (FacilityType.Checkpoint_Locker, LivingBalance.Locker, 1),
                (FacilityType.Checkpoint_Locker, LivingBalance.SecondLocker, 0)
            )
        );

    /// <summary>The door is in the east wall: recruits come in from the road and go out the same way.</summary>
    public static CheckpointModuleBehaviour Furnish(SceneObject anchor, double width, double depth)
    {
        var behaviour = anchor.Add(new CheckpointModuleBehaviour());
        // The lockers follow the west wall as the width changes, 2.5 in from it: a width of 20
        // gives -7.5. The desk and the line keep fixed places instead.
        var west = (float)(-width / 2 + 2.5);
        behaviour.facilities =
        [
            Desk(anchor, new(2, 0, 2)),
            Locker(anchor, "Locker 1", new(west, 0, 3)),
            Locker(anchor, "Locker 2", new(west, 0, -3)),
        ];
        // The four places run east from x = 6 to 12.6 in steps of 2.2, so the tail of the line
        // points towards the door. These numbers do not scale with the plot, so a much narrower
        // room would need others.
        anchor.Add(
            new QueueController
            {
                vectorsMode = true,
                firstPosition = anchor.Child("Line", at: new(6, 0, -6)).Transform,
                offset = new(2.2f, 0, 0),
                maxQueueLength = 4,
            }
        );
        anchor.Add(new ModuleInputHandler());
        return behaviour;
    }

    /// <summary>The sergeant sits behind the desk facing east; the recruit stands before it facing west.</summary>
    private static CheckpointDeskFacility Desk(SceneObject anchor, Vector3 at)
    {
        var desk = ModuleSites.Facility(anchor, new CheckpointDeskFacility(), "Hiring desk", at, -90, Desks);
        // The clerk's spot shares its offset of 2.4 with the chair in Desks; move one and the
        // other must follow, or he sits beside his chair. The turn of 180 points him at the
        // applicant.
        desk.interactionInfo = ModuleSites.Spot(
            desk.SceneObject,
            "Clerk",
            new(0, 0, 2.4f),
            180,
            AnimationDriver.Hash(Everyday.SitAndWrite.Name)
        );
        // The clerk comes to his chair from the side, level with it, so that he need not pass
        // through the desk.
        desk.interactionInfo.approach = desk.SceneObject.Child("Clerk side", at: new(2.6f, 0, 2.4f)).Transform;
        // The applicant stands across the desk from the clerk. With the desk at x = 2, local -2.6
        // becomes x = 4.6, on the door's side.
        desk.recruitInfo = ModuleSites.Spot(
            desk.SceneObject,
            "Applicant",
            new(0, 0, -2.6f),
            0,
            AnimationDriver.Hash(Everyday.Idle.Name)
        );
        // This point lies on the clerk's side of the desk too, but at the end opposite to his
        // approach.
        desk.exitPoint = desk.SceneObject.Child("Clerk waits", at: new(-3, 0, 3.5f)).Transform;
        return desk;
    }

    /// <summary>The recruit stands at the open locker; the sergeant beside it, handing things over.</summary>
    private static CheckpointLockerFacility Locker(SceneObject anchor, string name, Vector3 at)
    {
        // With the turn of -90, the locker's front faces east, away from the wall behind it.
        var locker = ModuleSites.Facility(anchor, new CheckpointLockerFacility(), name, at, -90, Lockers);
        var recruit = ModuleSites.Spot(
            locker.SceneObject,
            name + " recruit",
            new(0, 0, -2.4f),
            0,
            AnimationDriver.Hash(Everyday.Dress.Name)
        );
        // The sergeant stands 2.4 to one side of the recruit and is turned by -30, which angles
        // him towards the locker.
        var sergeant = ModuleSites.Spot(
            locker.SceneObject,
            name + " sergeant",
            new(2.4f, 0, -2.2f),
            -30,
            AnimationDriver.Hash(Chores.Supervise.Name)
        );
        // Only the position in this array and the spot's name tell the two apart: the recruit is
        // at 0, the sergeant at 1. Keep the order.
        locker.interactionInfos = [recruit, sergeant];
        return locker;
    }

    /// <summary>
    /// Looks add up: papers from look 1, a monitor from 2, a poster behind the chair from 3. Things
    /// on the desk are raised by Furniture.TableHeight, so they stay on its top if that height
    /// changes.
    /// </summary>
    public static Model Desks(int look) =>
        Furniture.Desk(look)
        + Furniture.Chair(look).At(0, 0, 2.4)
        + Furniture.Papers().At(-1, Furniture.TableHeight, 0).If(look >= 1)
        + Furniture.Monitor().At(.8, Furniture.TableHeight, .6).If(look >= 2)
        + Furniture.Poster(Olive, Star(1.2, Yellow)).At(0, 3.4, 3.6).If(look >= 3);

    /// <summary>
    /// The added locker at look 2 and the bench at look 3 are scenery within one facility; they
    /// bring no further spots for recruits.
    /// </summary>
    public static Model Lockers(int look) =>
        Furniture.Locker(look)
        + Furniture.Locker(look).At(2.6, 0, 0).If(look >= 2)
        + Furniture.Bench(4, look).At(1, 0, -2.2).If(look >= 3);

    /// <summary>The room as it stands on its plot.</summary>
    public static Model Look(PlotPlan plot)
    {
        var (w, d) = (plot.Width, plot.Depth);
        // The desk is not part of this model, so it shows only once Furnish has run.
        return RoomShell.Of(plot, Floors.Slabs(w, d, Concrete), Plaster, Olive) + Fittings(w, d);
    }

    /// <summary>The hiring desk and the lockers are facilities of their own.</summary>
    private static Model Fittings(double w, double d) =>
        Furniture.Bench(6).At(w / 4, -d / 2 + 3)
        + Props.Crate(2.4).At(-w / 2 + 3, -d / 2 + 3)
        + Furniture.Poster(Olive, Star(1.2, Yellow)).At(-w / 4, 3.4, d / 2 - .6);
}
