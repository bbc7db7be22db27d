using Korvel.Bases.Modules;
using Korvel.Content.Models;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The three looks of a plot: land for sale, a building site, and the module once it stands. A room that stands is
/// a roofless shell in its own colours with a nameplate on its back wall and the props that tell what happens in it.
/// </summary>
public static class Center1Rooms
{
    private const double Plate = 4.6;

    public static Model ForSale(PlotPlan plot) => Grounds.Plot(plot.Width, plot.Depth);

    public static Model Site(PlotPlan plot) => Grounds.BuildingSite(plot.Width, plot.Depth);

    public static Model Built(PlotPlan plot)
    {
        var (w, d) = (plot.Width, plot.Depth);
        return plot.Type switch
        {
            ModuleType.Checkpoint => Room(plot, Floors.Slabs(w, d, Concrete), Plaster, Olive) + Checkpoint(w, d),
            ModuleType.Office => Room(plot, Floors.Planks(w, d, Wood), Plaster, Navy) + Office(w, d),
            ModuleType.Headquarters => Room(plot, Floors.Checker(w, d, Plaster, Navy.Light(.5)), White, Navy)
                + Headquarters(w, d),
            ModuleType.Arsenal => Room(plot, Floors.Stripes(w, d, Iron.Light(.3), Iron.Light(.2)), Concrete, Olive)
                + Arsenal(w, d),
            ModuleType.Energy => Room(plot, Floors.Slabs(w, d, Concrete.Dark(.1)), Concrete, Yellow) + Energy(w, d),
            ModuleType.Infirmary => Room(plot, Floors.Tiles(w, d, White), White, Red) + Infirmary(w, d),
            ModuleType.Shelter => Room(plot, Floors.Planks(w, d, Timber.Light(.2)), Sand.Light(.3), Orange)
                + Shelter(w, d),
            ModuleType.Storeroom => Room(plot, Floors.Slabs(w, d, Concrete), Khaki.Light(.3), Khaki.Dark(.2))
                + Storeroom(w, d),
            ModuleType.Water => Room(plot, Floors.Tiles(w, d, Mint.Light(.3)), Plaster, Water) + WaterWorks(w, d),
            ModuleType.Kitchen => Room(plot, Floors.Checker(w, d, White, Orange.Light(.5)), Plaster, Orange)
                + Kitchen(w, d),
            ModuleType.Dining => Room(plot, Floors.Planks(w, d, Wood), Plaster, Teal) + Dining(w, d),
            ModuleType.Hangar => Room(plot, Floors.Slabs(w, d, Asphalt.Light(.3)), Concrete, Yellow) + Hangar(w, d),
            ModuleType.LivingRoom => Room(plot, Floors.Planks(w, d, Wood), Mint.Mix(Plaster, .6), Olive)
                + LivingRoom(w, d),
            ModuleType.Hall => Room(plot, Floors.Planks(w, d, Wood.Dark(.1)), Plaster, Purple) + Hall(w, d),
            ModuleType.Bathroom => Room(plot, Floors.Tiles(w, d, Glass.Light(.4)), White, Blue) + Bathroom(w, d),
            ModuleType.SentinelPost => SentinelPost(w, d),
            ModuleType.ParadeGround => ParadeGround(w, d),
            ModuleType.TrainingModule => Training(w, d),
            ModuleType.ShootingGroundModule => Range(w, d),
            ModuleType.Barraks => Barrack(w, d),
            ModuleType.Sector => Props.Signpost("Sector 1", Olive).Turn(30).At(-w / 2 + 4, -d / 2 + 4),
            ModuleType.TowerDefense => Props.Watchtower(),
            _ => throw new ArgumentOutOfRangeException(nameof(plot), plot.Type, "This base has no such module."),
        };
    }

    private static Model Room(PlotPlan plot, Model floor, Color wall, Color accent) =>
        floor
        + Walls.Room(plot.Width, plot.Depth, wall, accent, plot.Doorway ?? new(RoomSide.Front))
        + Walls
            .Nameplate(plot.Name, accent)
            .At(plot.Door == RoomSide.Back ? -plot.Width / 4 : 0, Plate, plot.Depth / 2 - .7);

    /// <summary>The hiring desk and the lockers are facilities of their own.</summary>
    private static Model Checkpoint(double w, double d) =>
        Furniture.Bench(6).At(w / 4, -d / 2 + 3)
        + Props.Crate(2.4).At(-w / 2 + 3, -d / 2 + 3)
        + Furniture.Poster(Olive, Star(1.2, Yellow)).At(-w / 4, 3.4, d / 2 - .6);

    /// <summary>The sergeants' rooms, locker, weapon rack and mess table are facilities of their own.</summary>
    private static Model Office(double w, double d) =>
        (
            Furniture.Desk()
            + Furniture.Monitor().At(0, Furniture.TableHeight, .6)
            + Furniture.Papers().At(1.8, Furniture.TableHeight, 0)
            + Furniture.Chair().At(0, -2.2).Turn(180)
        ).At(-w / 4 + 2, 0, 4) + Furniture.NoticeBoard().At(-w / 4 + 2, 3.4, d / 2 - .6);

    /// <summary>The radio and the safe are facilities of their own; this is the rest of the room.</summary>
    private static Model Headquarters(double w, double d) =>
        Furniture.Table(6, 3).At(w / 6, -d / 4)
        + Furniture.Papers().At(w / 6, Furniture.TableHeight, -d / 4)
        + Furniture.Chair().At(w / 6, -d / 4 - 2.4)
        + Props.Flag(Navy).Scale(.6).At(-w / 2 + 4, d / 2 - 4)
        + Furniture.Plant().At(w / 2 - 2.4, -d / 2 + 2.4);

    private static Model Arsenal(double w, double d) =>
        Props.AmmoBox().Row(3, 2.6).At(w / 4, -2)
        + WeaponModels.Rifle().Tilt(-80).Row(5, 1.2).Turn(90).At(-w / 2 + 1.4, 1, 1)
        + Props.Crate(2.8, Olive).Repeat(2, 0, 2.8, 0).At(-w / 2 + 3, -d / 2 + 3.5)
        + Props.Crates().At(w / 2 - 4, -d / 2 + 4);

    /// <summary>The generator and the batteries are facilities of their own; this is the rest of the room.</summary>
    private static Model Energy(double w, double d) =>
        Props.Barrels().At(w / 2 - 4, -d / 2 + 4)
        + Props.JerryCan(Red).Row(3, 1.4).At(-w / 2 + 4, -d / 2 + 3)
        + Floors.Hazard(w - 4).At(0, Floors.Level, -d / 2 + 7);

    private static Model Infirmary(double w, double d) =>
        Furniture.Sink(3).At(-w / 2 + 2.5, -4)
        + Furniture.Poster(White, Cross(2, Red)).At(w / 2 - 6, 3.4, d / 2 - .6)
        + Furniture.Plant().At(w / 2 - 2.4, -d / 2 + 2.4);

    private static Model Shelter(double w, double d) =>
        (Furniture.Bed(1) + Furniture.Footlocker(1).At(0, -5.6)).Row(2, 7).At(-w / 2 + 6, d / 2 - 5)
        + Furniture.Table(8, 4, 1).At(w / 4, 1)
        + HandItems.Hammer().At(w / 4 - 1, Furniture.TableHeight + .3, 1)
        + Props.Planks().At(w / 2 - 5, -d / 2 + 4)
        + Props.Bricks().At(-w / 2 + 5, -d / 2 + 4)
        + Props.Ladder(7).Tilt(-75).At(w / 2 - 1.6, 0, d / 2 - 5);

    /// <summary>The cleaning stores along the back wall are facilities of their own; this is the rest of the room.</summary>
    private static Model Storeroom(double w, double d) =>
        Props.Pallet().Under(Props.Sack(Sand).Repeat(3, 0, .9, 0)).Row(2, 6).At(-w / 4, -3)
        + Props.Crates().At(w / 4, -3)
        + Props.Barrels().At(w / 2 - 4, -d / 2 + 4);

    /// <summary>The pump and the tank are facilities of their own; this is the rest of the room.</summary>
    private static Model WaterWorks(double w, double d) =>
        Props.JerryCan(Blue).Row(4, 1.4).At(-w / 2 + 5, -d / 2 + 3) + Furniture.Sink(2).At(w / 2 - 3, -d / 2 + 4);

    /// <summary>The stove, the worktable, the fridge and the sink are facilities of their own; this is the rest of the room.</summary>
    private static Model Kitchen(double w, double d) =>
        Furniture.Counter().At(8.6, d / 2 - 2.2)
        + Props.Sack(Sand).Repeat(3, .2, .8, 0).At(w / 2 - 4, -d / 2 + 4)
        + Props.Crate(2.4).At(-w / 2 + 3, -d / 2 + 3);

    /// <summary>The counter, the tables and the radio are facilities of their own; this is the rest of the room.</summary>
    private static Model Dining(double w, double d) =>
        Furniture.Plant().At(-w / 2 + 2.4, -d / 2 + 2.4)
        + Furniture.Bin().At(w / 2 - 2.4, -d / 2 + 2.4)
        + Furniture.Poster(Teal, Lettering("Eat", .9, White)).At(-w / 4, 3.4, d / 2 - .6);

    private static Model Hangar(double w, double d) =>
        Floors.Hazard(w - 6).At(0, Floors.Level, -d / 2 + 4)
        + Props.Tyres().At(w / 2 - 6, d / 2 - 5)
        + Props.Barrels().At(-w / 2 + 5, d / 2 - 5)
        + Furniture.Table(8, 4, 1).At(w / 4, d / 2 - 3)
        + HandItems.Wrench().At(w / 4, Furniture.TableHeight + .3, d / 2 - 3)
        + Props.JerryCan(Red).Row(3, 1.4).At(-w / 2 + 4, -d / 2 + 8);

    /// <summary>The bunks are facilities of their own.</summary>
    private static Model LivingRoom(double w, double d) =>
        Furniture.Locker().Row(4, 2.6).Turn(90).At(w / 2 - 2, -4)
        + Floors.Rug(12, 6, Red.Dark(.1)).At(-6, -5)
        + Furniture.FloorLamp().At(-w / 2 + 2.4, -d / 2 + 2.4);

    private static Model Hall(double w, double d) =>
        Floors.Rug(16, 10, Purple.Light(.3)).At(0, 1)
        + Furniture.Sofa(Teal, 3).At(0, 6)
        + Furniture.Sofa(Teal).Turn(90).At(-w / 2 + 3, 0)
        + Furniture.Table(6, 3).At(0, 1)
        + Furniture.Monitor(4).At(-w / 4, 3.2, d / 2 - 1.2)
        + Furniture.Plant().At(w / 2 - 2.4, -d / 2 + 2.4);

    /// <summary>The showers are facilities of their own.</summary>
    private static Model Bathroom(double w, double d) =>
        Furniture.Sink(2).Row(3, 3.4).Turn(90).At(w / 2 - 2, -3) + Furniture.Bench(6).At(-6, -4);

    private static Model SentinelPost(double w, double d) =>
        Floors.Slabs(w, d, Sand.Dark(.05))
        + Props.Sandbags(w - 6).At(0, -d / 2 + 2)
        + Props.Sandbags(d - 8).Turn(90).At(-w / 2 + 2, 1)
        + Props.Floodlight().At(w / 2 - 3, d / 2 - 3)
        + Props.Tent(Olive).Turn(90).At(2, 3)
        + Props.AmmoBox().Row(2, 2.4).At(-w / 4, -d / 2 + 5)
        + Props.Signpost("Sentinels", Olive).At(w / 2 - 3, -d / 2 + 3);

    /// <summary>The court's lines, flag and stands are its facility; this is the ground it is drawn on.</summary>
    private static Model ParadeGround(double w, double d) => Floors.Slabs(w, d, Concrete.Light(.1));

    // The stations and the lane are the training ground's facilities; the ground itself only carries the sign.
    private static Model Training(double w, double d) =>
        Floors.Plain(w, d, Dirt.Light(.35)) + Props.Signpost("Training", Green).At(w / 2 - 3, d / 2 - 3);

    // The lanes, stands and plates are the range's facilities.
    private static Model Range(double w, double d) =>
        Floors.Plain(w, d, Sand.Mix(Grass, .35))
        + Props.Sandbags(w - 4, 4).At(0, d / 2 - 1)
        + Props.Signpost("Range", Red).At(w / 2 - 3, -d / 2 + 3);

    private static Model Barrack(double w, double d) =>
        Floors.Slabs(w, 4, Concrete).At(0, -d / 2 - 2) + Props.Signpost("Barrack", Olive).At(w / 2 + 3, -d / 2 - 2);
}
