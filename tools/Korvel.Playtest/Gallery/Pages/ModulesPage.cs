/*
 * Pictures the rooms in two settings: alone, from anchors built here, and in place in the finished
 * first base. Row reads an anchor's construction states and facility tiers and lays copies of them
 * out side by side, then removes the copies before the next room. InTheFirstBase moves the camera
 * through the base at its first and last tier. Show ends with a sheet of the tier pictures that
 * the facilities of four rooms carry.
 */
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Content.Bases.Centers;
using Korvel.Content.Bases.Modules;
using Korvel.Content.Models;
using static Korvel.Content.Models.Palette;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// Each room as its construction site shows it: for sale, being built, then built with every facility unbought and at
/// each tier. The pictures take the looks straight from the rooms' anchors.
/// </summary>
public sealed class ModulesPage : IGalleryPage
{
    /// <summary>
    /// The common room size. Plot and Site have it built in, while Shell takes it only as a
    /// default.
    /// </summary>
    private const double Width = 32;
    private const double Depth = 26;

    public void Show(Studio studio)
    {
        Row(studio, "energy", EnergyRoom.Anchor(Width, Depth, Plot(), Site(), Shell("Power", Yellow)));
        Row(studio, "water", WaterRoom.Anchor(Width, Depth, Plot(), Site(), Shell("Water", Water)));
        Row(studio, "headquarters", HeadquartersRoom.Anchor(Width, Depth, Plot(), Site(), Shell("HQ", Navy)));
        Row(studio, "storeroom", StoreroomRoom.Anchor(Width, Depth, Plot(), Site(), Shell("Stores", Khaki)));
        // Plot and Site cannot take a size, so the kitchen calls Grounds directly with its 34 by
        // 28, as the canteen below does with 46 by 28.
        Row(
            studio,
            "kitchen",
            KitchenRoom.Anchor(
                34,
                28,
                Grounds.Plot(34, 28),
                Grounds.BuildingSite(34, 28),
                Shell("Kitchen", Orange, 34, 28)
            )
        );
        Row(
            studio,
            "canteen",
            DiningRoom.Anchor(
                46,
                28,
                Grounds.Plot(46, 28),
                Grounds.BuildingSite(46, 28),
                Shell("Canteen", Teal, 46, 28)
            )
        );
        Row(studio, "infirmary", InfirmaryRoom.Anchor(34, 26, Plot(), Site(), Shell("Infirmary", Red)));
        Row(studio, "office", OfficeRoom.Anchor(34, 26, Plot(), Site(), Shell("Office", Navy)));
        Row(studio, "parade-ground", ParadeGroundRoom.Anchor(46, 28, Plot(), Site(), Floors.Slabs(46, 28, Sand)));
        InTheFirstBase(studio);
        // These anchors are built only to read the sprites of their facilities, so a plain plot
        // fills the place where the rows above pass a shell. Inactive facilities are included, or
        // their pictures would be left out.
        studio.SaveSheet(
            [
                .. new[]
                {
                    EnergyRoom.Anchor(Width, Depth, Plot(), Site(), Plot()),
                    WaterRoom.Anchor(Width, Depth, Plot(), Site(), Plot()),
                    HeadquartersRoom.Anchor(Width, Depth, Plot(), Site(), Plot()),
                    StoreroomRoom.Anchor(Width, Depth, Plot(), Site(), Plot()),
                }
                    .SelectMany(anchor => anchor.GetAllInChildren<FacilityBehaviour>(includeInactive: true))
                    .SelectMany(facility => facility._rendersForTiers.Select(render => render.sprite!)),
            ],
            160,
            9,
            "pictures"
        );
    }

    /// <summary>The furnished rooms in the first base's own shells, bought at their first and at their last tier.</summary>
    private static void InTheFirstBase(Studio studio)
    {
        BuiltFirstBase.AtFirstAndLastTier(studio, (scene, suffix, shown) =>
        {
            studio.Look(new((float)Center1Plan.Energy.X - 20, 0, (float)Center1Plan.Energy.Z + 10), 44);
            studio.Save($"base-south-{suffix}");
            studio.Look(new((float)Center1Plan.Storeroom.X + 30, 0, (float)Center1Plan.Storeroom.Z - 20), 46);
            studio.Save($"base-west-{suffix}");
            studio.Look(Center1Plan.Headquarters.Middle, 26);
            studio.Save($"base-headquarters-{suffix}");
            // The cart's count as the effects manager floats it over a cart holding seven portions.
            var cart = scene.GetInChildren<FoodCart>(includeInactive: true)!;
            // The badge is cloned at the cart's effect point and played by hand with a count of 7.
            // The pot is switched on to match, and the badge goes into the shown list so that the
            // caller gets hold of it.
            var badge = Cloner.Instantiate(
                Korvel.Content.Shell.Effects.WorldEffectPrefabs.NumberIndicator(),
                cart.effectTransform!.Position,
                Quaternion.Identity
            );
            badge
                .Require<Korvel.Shell.Effects.NumberEffectHandler>()
                .OnPlay(
                    new Korvel.Shell.Effects.NumberEffectHandler.NumberEffectSettings(
                        false,
                        new ReactiveProperty<int>(7)
                    )
                );
            cart.pot!.SetActive(true);
            shown.Add(badge);
            studio.Advance(.1);
            // Looks at the midpoint between the two rooms, so that both fall into one picture.
            studio.Look((Center1Plan.Kitchen.Middle + Center1Plan.Dining.Middle) / 2, 40);
            studio.Save($"base-kitchen-canteen-{suffix}");
            studio.Look(Center1Plan.Infirmary.Middle, 24);
            studio.Save($"base-infirmary-{suffix}");
            studio.Look(Center1Plan.Office.Middle, 24);
            studio.Save($"base-office-{suffix}");
        });
    }

    /// <summary>
    /// Saves one picture of a room's states: for sale, under construction, then one built room per
    /// tier. With four tiers that makes six looks, two rows of three.
    /// </summary>
    private static void Row(Studio studio, string name, SceneObject anchor)
    {
        var site = anchor.Require<ConstructionBehaviour>();
        var facilities = anchor.GetAllInChildren<FacilityBehaviour>(includeInactive: true);
        // The facility with the most tiers sets the number of rooms. Max throws on an empty
        // sequence, so the anchor must hold at least one facility.
        var tiers = facilities.Max(facility => facility._tiers.Count);
        var looks = new List<SceneObject> { site.available.sceneObject!, site.constructing.sceneObject! };
        for (var tier = 0; tier < tiers; tier++)
        {
            var room = new SceneObject($"{name} {tier}");
            Cloner.Instantiate(site.built.sceneObject!, room.Transform);
            foreach (var facility in facilities)
            {
                // A facility with fewer tiers than the others stays at its last one: with two
                // tiers it shows index 1 in rooms 1, 2 and 3. Each facility needs at least one
                // tier, or the index becomes -1.
                var look = Cloner.Instantiate(
                    facility._tiers[Math.Min(tier, facility._tiers.Count - 1)].sceneObject!,
                    room.Transform
                );
                // The copy hangs directly under the room instead of under its facility, so it
                // needs the facility's own position and rotation to stand in the right place.
                look.Transform.LocalPosition = facility.Transform.LocalPosition;
                look.Transform.LocalRotation = facility.Transform.LocalRotation;
            }
            looks.Add(room);
        }
        var placed = studio.Grid(looks, spacing: 44, columns: 3);
        studio.Advance(.2);
        studio.Save(name);
        foreach (var look in placed)
            look.Destroy();
        // Gives the destroyed copies a moment to leave the scene before the next row is placed.
        studio.Advance(.1);
    }

    private static Model Plot() => Grounds.Plot(Width, Depth);

    private static Model Site() => Grounds.BuildingSite(Width, Depth);

    /// <summary>
    /// The nameplate follows the depth, staying 0.7 short of half of it: 12.3 for the default 26
    /// and 13.3 for a depth of 28.
    /// </summary>
    private static Model Shell(string name, Color accent, double width = Width, double depth = Depth) =>
        Floors.Slabs(width, depth, Concrete.Dark(.1))
        + Walls.Room(width, depth, Concrete, accent, new Doorway(RoomSide.Front))
        + Walls.Nameplate(name, accent).At(0, 4.6, depth / 2 - .7);
}
