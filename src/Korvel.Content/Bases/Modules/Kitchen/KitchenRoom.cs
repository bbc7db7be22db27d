/*
 * Defines the kitchen as a blueprint, with its facilities, the cooks' guild and their schedule,
 * and as a scene where the cooks stand and the food is set out. Kind hands both to the code that
 * builds a center; Anchor puts up the room without a plot and ends in the same Furnish. Furnish
 * places four facilities, gives the stove and the worktable spots to work at, then builds the food
 * cart and links it to the kitchen's behaviour. Fittings fills the rest of the floor using the
 * same measures from the middle of the room, so the two have to be changed together.
 */
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Content.Agents.Schedules;
using Korvel.Content.Balance;
using Korvel.Content.Bases.Centers;
using Korvel.Content.Models;
using Korvel.Content.People;
using Korvel.Content.Recruits.Cooks;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Modules;

/// <summary>The base's kitchen: a stove and a worktable the cooks work at, a fridge and a sink, and the cart the food waits on.</summary>
public static class KitchenRoom
{
    /// <summary>
    /// Blueprint() reads Kind.Module.Controller, so it sits behind a lambda and runs only once Kind
    /// has been set. Look needs no lambda, as naming the method does not call it.
    /// </summary>
    public static readonly RoomKind Kind = new()
    {
        Module = new()
        {
            Type = ModuleType.Kitchen,
            Controller = TypeAlias.KitchenController,
            Stage = ModuleStage.Rooms,
            PrepareOrder = 4,
            UnloadOrder = 10,
            Facilities = (FacilityType.Kitchen_First, FacilityType.Kitchen_Final),
        },
        Blueprints = () => [Blueprint()],
        Furnish = (anchor, plot) => Furnish(anchor, plot.Width, plot.Depth),
        Look = Look,
    };

    public const string BlueprintName = "KitchenModule";

    /// <summary>The room's blueprint with its staff: their guild, and the day they follow.</summary>
    public static EntityBuilder Blueprint() =>
        Rooms().WithGuild(TypeAlias.CooksGuild, Cooks.Guild()).WithSchedule(DailySchedules.Cooks());

    /// <summary>
    /// The facilities and texts without the staff, which Blueprint() chains on afterwards. The list
    /// runs cooker, food table, fridge, sink, and Furnish fills the behaviour's facilities in that
    /// same order.
    /// </summary>
    private static EntityBuilder Rooms() =>
        ModuleSites.Blueprint(
            BlueprintName,
            Kind.Module.Controller,
            1,
            ModuleSites.Texts(
                "kitchen",
                "Kitchen",
                "The cooks make dinner here. Better stoves and a full fridge make every meal more filling."
            ),
            FoodBalance.Kitchen,
            [
                .. ModuleSites.Facilities(
                    (FacilityType.Kitchen_Cooker, FoodBalance.Cooker, 1),
                    (FacilityType.Kitchen_Food_Table, FoodBalance.FoodTable, 0),
                    (FacilityType.Kitchen_Fridge, FoodBalance.Fridge, 0),
                    (FacilityType.Kitchen_Sink, FoodBalance.Sink, 0)
                ),
            ]
        );

    /// <summary>The room on its own, as a scene without a laid-out center would hold it.</summary>
    public static SceneObject Anchor(double width, double depth, Model forSale, Model site, Model built) =>
        ModuleSites.Anchor("Kitchen", Kind.Module.Controller, 1, forSale, site, built, anchor =>
            Furnish(anchor, width, depth)
        );

    /// <summary>Puts the kitchen's scene side, its facilities, its cart and its idle corner on an anchor.</summary>
    public static KitchenBehaviour Furnish(SceneObject anchor, double width, double depth)
    {
        var behaviour = anchor.Add(new KitchenBehaviour());
        // The line along the back wall shared by the stove, the fridge and the sink: 9.8 in a room
        // 24 deep. Fittings works out the same d / 2 − 2.2 for its counter, so a change here needs
        // the same change there or the counter steps out of the row.
        var back = (float)(depth / 2 - 2.2);
        var cooking = AnimationDriver.Hash(Chores.Cook.Name);
        // The stove's looks grow to the right of its own middle, which is why the sink is well
        // away at 3.4. The last look has a hood 9 wide centred on 2.2, so it reaches 6.7 from the
        // stove's middle, or .7 in the room.
        var stove = ModuleSites.Facility(
            anchor,
            new GenericMultiInteractionFacility(),
            "Stove",
            new(-6, 0, back),
            0,
            Stoves
        );
        // The spots are children of the stove's scene object, so they can only be made once
        // Facility has put the stove on one. They move with the stove if it is placed elsewhere.
        stove.interactionInfos = ModuleSites.Spots(stove.SceneObject, "Cook", 2, 2.2, 3.2, cooking);
        // Unlike the stove, the worktable has a fixed Z and does not follow the back wall, so a
        // deeper room widens the floor between them and a shallow one narrows it.
        var table = ModuleSites.Facility(
            anchor,
            new GenericMultiInteractionFacility(),
            "Worktable",
            new(-4, 0, -3),
            0,
            Worktables
        );
        table.interactionInfos = ModuleSites.Spots(
            table.SceneObject,
            "Chop",
            2,
            3,
            3.4,
            AnimationDriver.Hash(Chores.Chop.Name)
        );
        // Only the stove and the worktable are of the kind that holds interaction spots. The
        // fridge and the sink are plain facilities with upgrades and looks but no place given for
        // a cook to work.
        behaviour.facilities =
        [
            stove,
            table,
            ModuleSites.Facility(
                anchor,
                new GenericFacilityBehaviour(),
                "Fridge",
                new(-12, 0, back),
                0,
                Furniture.Fridge
            ),
            ModuleSites.Facility(anchor, new GenericFacilityBehaviour(), "Sink", new(3.4f, 0, back), 0, Furniture.Sink),
        ];

        // The cart is a child of the anchor and not one of the facilities, so it has no tiers and
        // one look only. It keeps to the front right corner: in a room 36 by 24 it stands at (13,
        // 0, -6), with the sacks from Fittings at (14, -8) beside it.
        var cart = anchor.Child(
            "FoodCart",
            Cart(),
            at: new((float)(width / 2 - 5), 0, (float)(-depth / 2 + 6)),
            yaw: -90
        );
        var food = cart.Add(new FoodCart());
        food.approachPoint = cart.Child("CartSpot", at: new(0, 0, -3.4f)).Transform;
        // Both pots are one model on one object, so a single switch shows or hides them together.
        // They stand at −.8 and 1 along the cart, within its 4 units of length.
        food.pot = cart.Child(
            "Pot",
            HandItems.CookingPot() + HandItems.CookingPot().At(1.8, 0, .3),
            at: new(-.8f, 3.1f, 0)
        );
        // The cart starts with its pots hidden. The object is kept in food.pot, so it can be shown
        // later without being built again.
        food.pot.SetActive(false);
        // An empty point 7 above the cart's base, clear of the pots, which stand at about 3.
        food.effectTransform = cart.Child("Count", at: new(0, 7, 0)).Transform;
        // The cart is reached through this field, as it is not in the facilities list; left unset,
        // the behaviour would have no link to it.
        behaviour._foodCart = food;
        // The pot for carrying is a model of its own, separate from the pots on the cart, so
        // hiding those does not touch it.
        behaviour._foodPot = ModuleSites.HandItem(HandItems.Pot(), "Food pot");

        ModuleSites.StaffSpawns(anchor, new(-2, 0, (float)(-depth / 2 + 3)), new(2, 0, (float)(-depth / 2 + 3)));
        // The corner has the same X as the cart but a fixed Z of 2, while the cart follows the
        // front edge. At a depth of 24 they are 8 apart, and a shallower room brings them closer.
        anchor.Add(ModuleSites.IdleCorner(anchor, new((float)(width / 2 - 5), 0, 2)));
        anchor.Add(new ModuleInputHandler());
        return behaviour;
    }

    /// <summary>A camp stove, a range with an oven, then a chrome range under a hood.</summary>
    public static Model Stoves(int look) =>
        look switch
        {
            1 => Furniture.Stove(1) + HandItems.CookingPot().At(-.9, Furniture.CounterHeight, 0),
            2 => Furniture.Stove(2)
                + Furniture.Counter(3, 2).At(3.7, 0, 0)
                + HandItems.CookingPot().At(-.9, Furniture.CounterHeight, 0)
                + HandItems.CookingPot().At(1, Furniture.CounterHeight, 0),
            _ => Furniture.Stove(3)
                + Furniture.Stove(3).At(4.4, 0, 0)
                + Box(9, 1.2, 3, Chrome).At(2.2, 7, .2)
                + HandItems.CookingPot().Row(3, 1.9).At(2.2, Furniture.CounterHeight, 0),
        };

    /// <summary>A trestle with a board, a butcher's table, then a steel prep line with a scale.</summary>
    public static Model Worktables(int look) =>
        look switch
        {
            1 => Furniture.Table(6, 3, 1) + Box(2, .2, 1.4, Wood.Light(.2)).Up(Furniture.TableHeight),
            2 => Furniture.Table(7, 3.5, 2)
                + Box(2.4, .3, 1.6, Wood.Light(.2)).At(-1.6, Furniture.TableHeight, 0)
                + Furniture.Plate(Green).At(1.5, Furniture.TableHeight, 0),
            _ => Furniture.Counter(8, 3)
                + Box(2.4, .3, 1.6, White).At(-2, Furniture.CounterHeight, 0)
                + Box(1.2, .9, 1, Chrome).At(2.4, Furniture.CounterHeight, 0)
                + Furniture.Plate(Orange).Row(2, 1.4).At(.2, Furniture.CounterHeight, 0),
        };

    /// <summary>A steel trolley with a shelf, its handle at the back.</summary>
    private static Model Cart() =>
        Box(4, .25, 2.6, Steel).Up(3)
        + Box(4, .25, 2.6, Steel).Up(1.1)
        + Block(.2, 3.2, .2, Iron).Corners(1.8, 1.1)
        + Drum(.35, .3, Rubber).Tilt(90).Corners(1.6, .9)
        + Beam(.12, Chrome, new(-2.2, 3.3, -1.2), new(-2.2, 3.3, 1.2));

    /// <summary>The room as it stands on its plot.</summary>
    public static Model Look(PlotPlan plot)
    {
        var (w, d) = (plot.Width, plot.Depth);
        // Floor, walls and fittings are all made from the plot's own size. The facilities are not
        // part of this model, since their looks change with their tiers while the room stays as it
        // is.
        return RoomShell.Of(plot, Floors.Checker(w, d, White, Orange.Light(.5)), Plaster, Orange) + Fittings(w, d);
    }

    /// <summary>The stove, the worktable, the fridge and the sink are facilities of their own; this is the rest of the room.</summary>
    private static Model Fittings(double w, double d) =>
        Furniture.Counter().At(8.6, d / 2 - 2.2)
        + Props.Sack(Sand).Repeat(3, .2, .8, 0).At(w / 2 - 4, -d / 2 + 4)
        + Props.Crate(2.4).At(-w / 2 + 3, -d / 2 + 3);
}
