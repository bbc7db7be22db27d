/*
 * Draws the models in themed sheets. Furniture, props and vehicles go through Sheet, which stands
 * them in the scene as a grid, saves the picture and clears them away, so that no sheet shows the
 * models of the one before. Hand-held items are saved as a sheet of snapshots instead. InEveryLook
 * and Crew only prepare models for these sheets.
 */
using Korvel.Content.Models;
using Korvel.Content.People;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Playtest.Gallery;

/// <summary>The model sheets: every ready-made piece, and furniture in each of its looks.</summary>
public sealed class ModelsPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        // Pieces whose look is not their only parameter are wrapped in a lambda, since a method
        // group does not fill in optional parameters. The 14 pieces in three looks give 42 models,
        // and the 8 single ones after them bring the sheet to 50.
        Sheet(
            studio,
            "furniture",
            11,
            [
                .. InEveryLook(
                    look => Furniture.Table(look: look),
                    Furniture.Desk,
                    Furniture.Chair,
                    Furniture.Stool,
                    look => Furniture.Bench(look: look),
                    look => Furniture.Bed(look),
                    Furniture.Locker,
                    look => Furniture.Counter(look: look),
                    Furniture.Sink,
                    Furniture.Stove,
                    Furniture.Fridge,
                    look => Furniture.Shelves(look: look),
                    Furniture.Footlocker,
                    WeaponModels.Turret
                ),
                Furniture.Sofa(Teal),
                Furniture.Radio(),
                Furniture.FloorLamp(),
                Furniture.Plant(),
                Furniture.Bin(),
                Furniture.NoticeBoard(),
                Furniture.Poster(Navy, Star(1, White)),
                Walls.DoorLeaf(4, 7, Olive),
            ]
        );
        // The spacing has to leave room for the longest pieces: the fences and the breach are made
        // at 16, just under the 17 between places.
        Sheet(
            studio,
            "props",
            17,
            [
                Props.Crates(),
                Props.Barrels(),
                Props.JerryCan(Red),
                Props.Sandbags(9),
                Props.Planks(),
                Props.Bricks(),
                Props.Tyres(),
                Props.Trestle(),
                Props.RoadBlock(),
                Props.TankTrap(),
                Props.Campfire(),
                Props.Dish(),
                Props.Lamp(),
                Props.Floodlight(),
                Props.Flag(Blue),
                Props.Signpost("Mess", Olive),
                Props.Tent(Moss),
                Props.Container(Blue),
                Props.Antenna(),
                Props.Watchtower(),
                Nature.Tree(1),
                Nature.Tree(2),
                Nature.Fir(),
                Nature.Palm(),
                Nature.DeadTree(),
                Nature.Bush(),
                Nature.Rock(),
                Nature.Stump(),
                Nature.Log(),
                Grounds.PlotSign(),
                .. InEveryLook(look => Fences.Fence(16, look)),
                Fences.Breach(16),
                Fences.GateLeaf(),
                Furniture.Bed().Ghost(),
            ]
        );
        // Crews, rotors and the cart's cook are added before the turn at the end, so each turns
        // with its vehicle as one model. The drone is bracketed for the same reason: body and
        // rotors are lifted by 6 together.
        Sheet(
            studio,
            "vehicles",
            30,
            new[]
            {
                VehicleModels.Bus(),
                VehicleModels.Jeep() + Crew(VehicleModels.JeepSeats),
                VehicleModels.Truck() + Crew(VehicleModels.TruckSeats),
                VehicleModels.Truck(covered: true),
                VehicleModels.ArmouredCar(),
                VehicleModels.Car(Red),
                VehicleModels.Wreck(VehicleModels.Car(Blue)),
                VehicleModels.Wreck(VehicleModels.Bus(), 3),
                VehicleModels.Helicopter() + VehicleModels.Rotor().At(VehicleModels.HelicopterRotorHub),
                (
                    VehicleModels.Drone(Orange)
                    + Merge(VehicleModels.DroneRotorHubs.Select(hub => VehicleModels.Rotor(1.6, 2).At(hub)))
                ).Up(6),
                VehicleModels.Boat(),
                VehicleModels.FoodCart() + Cast.Cook().Posed(Everyday.Carry, .25),
                Grounds.Track(20) + Fences.Railing(20, Yellow).At(0, 5) + Floors.Hazard(20).At(0, -5),
                Floors.Stripes(20, 14, Leaf, Pine),
            }.Select(vehicle => vehicle.Turn(180))
        );

        Model[] items =
        [
            WeaponModels.Pistol(),
            WeaponModels.Revolver(),
            WeaponModels.SubmachineGun(),
            .. InEveryLook(WeaponModels.Rifle),
            WeaponModels.SniperRifle(),
            WeaponModels.Shotgun(),
            WeaponModels.MachineGun(),
            WeaponModels.Bazooka(),
            WeaponModels.Knife(),
            WeaponModels.Bat(),
            WeaponModels.Axe(),
            WeaponModels.Claws(),
            WeaponModels.Rocket(),
            .. InEveryLook(HandItems.Tray),
            HandItems.Pot(),
            HandItems.Parcel(),
            HandItems.Hammer(),
            HandItems.Wrench(),
            HandItems.Shovel(),
            HandItems.Mop(),
            HandItems.Ladle(),
            HandItems.Syringe(),
            HandItems.Clipboard(),
            HandItems.Book(),
            HandItems.Medkit(),
            HandItems.Toolbox(),
            HandItems.Suitcase(),
            HandItems.Bucket(),
            HandItems.Binoculars(),
            HandItems.Dumbbell(),
            HandItems.Barbell(),
            HandItems.Megaphone(),
            HandItems.Pen(),
            HandItems.BoxingGlove(),
            WeaponModels.Knuckles(),
            WeaponModels.Bullet(),
        ];
        // Each snapshot gets a function that turns its own item, not a finished object. The 40
        // items in 12 columns make three full rows and a fourth with four.
        studio.SaveSheet(items.Select(item => Snapshots.Of("Item", () => item.Turn(100))), 128, 12, "items");
    }

    /// <summary>
    /// Calls each piece with looks 1, 2 and 3 and keeps the results of a piece side by side: pieces
    /// A and B come out as A1, A2, A3, B1, B2, B3. A piece passed here must accept all three
    /// numbers.
    /// </summary>
    private static IEnumerable<Model> InEveryLook(params Func<int, Model>[] pieces) =>
        pieces.SelectMany(piece => Enumerable.Range(1, 3).Select(piece));

    /// <summary>
    /// Seats one recruit at each position and merges them into a single model. The seat's index
    /// picks the looks, so the same seats give the same arguments each time: seat 0 uses (false,
    /// 0), seat 1 (true, 1) and seat 2 (false, 2).
    /// </summary>
    private static Model Crew(IEnumerable<Vector3> seats) =>
        Merge(seats.Select((seat, i) => Cast.Recruit(Looks.Of(i % 2 == 1, i)).Posed(Everyday.Passenger).At(seat)));

    /// <summary>
    /// The name serves both the objects and the saved picture. The objects are removed at once and
    /// only after saving, which leaves the ground clear for the next sheet's grid without advancing
    /// the studio.
    /// </summary>
    private static void Sheet(Studio studio, string name, float spacing, IEnumerable<Model> models)
    {
        var placed = studio.Grid(models.Select(model => model.ToObject(name)), spacing);
        studio.Save(name);
        placed.ForEach(model => model.DestroyNow());
    }
}
