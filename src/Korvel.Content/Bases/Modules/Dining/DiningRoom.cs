using Korvel.Agents.Interactions;
using Korvel.Agents.Movement;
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
/// The canteen: the serving counter with the cooks behind it, two long tables with benches, and a radio. Recruits line
/// up at the door, take a tray at the counter and eat at a table.
/// </summary>
public static class DiningRoom
{
    public static readonly RoomKind Kind = new()
    {
        Module = new()
        {
            Type = ModuleType.Dining,
            Controller = TypeAlias.DiningController,
            Stage = ModuleStage.Rooms,
            PrepareOrder = 5,
            UnloadOrder = 9,
            Facilities = (FacilityType.Dining_First, FacilityType.Dining_Final),
        },
        Blueprints = () => [Blueprint()],
        Furnish = (anchor, plot) => Furnish(anchor, plot.Width, plot.Depth),
        Look = Look,
    };

    public const string BlueprintName = "DiningModule";
    private const int Seats = 6;

    public static EntityBuilder Blueprint() =>
        ModuleSites.Blueprint(
            BlueprintName,
            Kind.Module.Controller,
            1,
            ModuleSites.Texts(
                "dining",
                "Canteen",
                "Recruits eat their dinner here. More tables seat more of them at once; a faster counter shortens the line."
            ),
            FoodBalance.Dining,
            [
                .. ModuleSites.Facilities(
                    (FacilityType.Dining_Desk, FoodBalance.Desk, 1),
                    (FacilityType.Dining_Table, FoodBalance.Table, 1),
                    (FacilityType.Dining_Table, FoodBalance.SecondTable, 0),
                    (FacilityType.Dining_Boombox, FoodBalance.Boombox, 0)
                ),
            ]
        );

    /// <summary>The room on its own, as a scene without a laid-out center would hold it.</summary>
    public static SceneObject Anchor(double width, double depth, Model forSale, Model site, Model built) =>
        ModuleSites.Anchor("Dining", Kind.Module.Controller, 1, forSale, site, built, anchor =>
            Furnish(anchor, width, depth)
        );

    public static DiningBehaviour Furnish(SceneObject anchor, double width, double depth)
    {
        var behaviour = anchor.Add(new DiningBehaviour());
        // The counter stands out from the back wall, so that the cooks can get round behind it.
        var back = (float)(depth / 2 - 6.5);
        var desk = ModuleSites.Facility(
            anchor,
            new DiningDesk(),
            "Counter",
            new((float)(width / 2 - 11), 0, back),
            0,
            Counters
        );
        // Recruits are served in front; each cook stands behind at the same place along the counter.
        var serve = AnimationDriver.Hash(Everyday.CarryIdle.Name);
        desk.interactionInfos = ModuleSites.Spots(
            desk.SceneObject,
            "Served",
            DiningDesk.InteractionPointsCount,
            2.2,
            3,
            serve
        );
        desk._cooksInteractionPoints =
        [
            .. Enumerable
                .Range(0, DiningDesk.InteractionPointsCount)
                .Select(i =>
                    ModuleSites.Spot(
                        desk.SceneObject,
                        $"Cook{i}",
                        new((float)((i - 2) * 2.2), 0, 2.6f),
                        180,
                        AnimationDriver.Hash(Chores.Serve.Name)
                    )
                ),
        ];

        behaviour.facilities =
        [
            desk,
            Table(anchor, "Table1", new(-8, 0, 3)),
            Table(anchor, "Table2", new(-8, 0, -6)),
            ModuleSites.Facility(
                anchor,
                new GenericFacilityBehaviour(),
                "Radio",
                new((float)(-width / 2 + 3), 0, (float)(depth / 2 - 3)),
                0,
                Radios
            ),
        ];

        behaviour._entrancePoint = anchor.Child("Entrance", at: new(0, 0, (float)(-depth / 2 + 3))).Transform;
        behaviour._foodsStoragePoint = anchor
            .Child("Storage", at: new((float)(width / 2 - 5), 0, back - 3.4f))
            .Transform;
        behaviour._walkWithTray = AnimationDriver.Hash(Everyday.Walk.Name);
        var tray = anchor
            .Child("FoodTray", at: new((float)(width / 2 - 5), (float)Furniture.CounterHeight, back))
            .Add(new FoodTray());
        tray._emptyTray = tray.SceneObject.Child("Empty", Tray(empty: true));
        tray._singleTray = tray.SceneObject.Child("Single", Tray(empty: false));
        tray._trayStack = tray.SceneObject.Child("Stack", Tray(empty: false).Repeat(4, .1, .35, 0));
        tray._effectTransform = tray.SceneObject.Child("Count", at: new(0, 4, 0)).Transform;
        tray.Hide();
        behaviour._foodTray = tray;

        // The line runs from just inside the door out along the path.
        anchor.Add(
            new QueueController
            {
                vectorsMode = true,
                firstPosition = anchor.Child("Line", at: new(2, 0, (float)(-depth / 2 + 1))).Transform,
                offset = new(0, 0, -2),
                maxQueueLength = 12,
            }
        );
        anchor.Add(new ModuleInputHandler());
        return behaviour;
    }

    private static DiningTable Table(SceneObject anchor, string name, Vector3 at)
    {
        var table = ModuleSites.Facility(anchor, new DiningTable(), name, at, 0, Tables);
        var eat = AnimationDriver.Hash(Everyday.Eat.Name);
        // Three seats on each side of the board, the far side turned round to face it.
        table.interactionInfos =
        [
            .. Enumerable.Range(0, Seats / 2).Select(i => Seat(table.SceneObject, $"Near{i}", i, -2.1f, 0, eat)),
            .. Enumerable.Range(0, Seats / 2).Select(i => Seat(table.SceneObject, $"Far{i}", i, 2.1f, 180, eat)),
        ];
        table.deskWalkingItems = [ModuleSites.HandItem(HandItems.Tray(), $"{name} tray")];
        table.deskTableItems = [ModuleSites.HandItem(HandItems.Spoon(), $"{name} spoon")];
        return table;
    }

    private static InteractionInfo Seat(SceneObject table, string name, int i, float z, float yaw, int state)
    {
        var seat = ModuleSites.Spot(table, name, new((i - 1) * 3f, 0, z), yaw, state);
        // The walk ends beside the bench; the sit puts them on it.
        seat.approach = table.Child(name + "Aisle", at: new((i - 1) * 3f, 0, z * 1.9f)).Transform;
        seat.moveMode = MoveMode.Walk;
        return seat;
    }

    /// <summary>A trestle with a pot, a steel counter with a sneeze glass, then a heated line with lamps.</summary>
    public static Model Counters(int look) =>
        look switch
        {
            1 => Furniture.Counter(11, 1) + HandItems.CookingPot().Row(2, 4).Up(Furniture.CounterHeight),
            2 => Furniture.Counter(11, 2)
                + Box(10.6, 1.2, .12, Glass).At(0, Furniture.CounterHeight + 1, -.6)
                + HandItems.CookingPot().Row(3, 3.2).Up(Furniture.CounterHeight),
            _ => Furniture.Counter(11, 3)
                + Box(10.6, 1.6, .12, Glass).At(0, Furniture.CounterHeight + 1.2, -.6)
                + Panel(10, .4, Orange).Glow().At(0, Furniture.CounterHeight + 2.6, 0)
                + HandItems.CookingPot().Row(4, 2.5).Up(Furniture.CounterHeight),
        };

    /// <summary>A plank table with stools, a long table with benches, then a laminated one with padded benches.</summary>
    public static Model Tables(int look) =>
        Furniture.Table(10, 4, look)
        + Furniture.Bench(9, look).At(0, -2.6)
        + Furniture.Bench(9, look).Turn(180).At(0, 2.6)
        + Furniture.Mug(ByLook(look, Iron, Red, Teal)).Row(3, 3).Up(Furniture.TableHeight);

    public static Model Radios(int look) =>
        look switch
        {
            1 => Furniture.Table(3, 2, 1) + Furniture.Radio().Up(Furniture.TableHeight),
            2 => Furniture.Cabinet(3, 3, 2) + Furniture.Radio().Scale(1.4).Up(3),
            _ => Furniture.Cabinet(4, 3, 2, 3)
                + Furniture.Radio().Scale(1.6).Up(3)
                + Box(1.2, 3, 1.2, Ink).At(-2.8, 0, 0).MirrorX(),
        };

    private static Model Tray(bool empty) =>
        Box(1.8, .12, 1.3, Steel)
        + (empty ? Model.Empty : Furniture.Plate(Orange).Up(.12) + Furniture.Mug(Red).At(.6, .12, .3));

    /// <summary>The room as it stands on its plot.</summary>
    public static Model Look(PlotPlan plot)
    {
        var (w, d) = (plot.Width, plot.Depth);
        return RoomShell.Of(plot, Floors.Planks(w, d, Wood), Plaster, Teal) + Fittings(w, d);
    }

    /// <summary>The counter, the tables and the radio are facilities of their own; this is the rest of the room.</summary>
    private static Model Fittings(double w, double d) =>
        Furniture.Plant().At(-w / 2 + 2.4, -d / 2 + 2.4)
        + Furniture.Bin().At(w / 2 - 2.4, -d / 2 + 2.4)
        + Furniture.Poster(Teal, Lettering("Eat", .9, White)).At(-w / 4, 3.4, d / 2 - .6);
}
