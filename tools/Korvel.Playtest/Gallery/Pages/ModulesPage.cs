using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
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
    private const double Width = 32;
    private const double Depth = 26;

    public void Show(Studio studio)
    {
        Row(studio, "energy", EnergyRoom.Anchor(Width, Depth, Plot(), Site(), Shell("Power", Yellow)));
        Row(studio, "water", WaterRoom.Anchor(Width, Depth, Plot(), Site(), Shell("Water", Water)));
        Row(studio, "headquarters", HeadquartersRoom.Anchor(Width, Depth, Plot(), Site(), Shell("HQ", Navy)));
        Row(studio, "storeroom", StoreroomRoom.Anchor(Width, Depth, Plot(), Site(), Shell("Stores", Khaki)));
        Row(studio, "parade-ground", ParadeGroundRoom.Anchor(46, 28, Plot(), Site(), Floors.Slabs(46, 28, Sand)));
    }

    private static void Row(Studio studio, string name, SceneObject anchor)
    {
        var site = anchor.Require<ConstructionBehaviour>();
        var facilities = anchor.GetAllInChildren<FacilityBehaviour>(includeInactive: true);
        var tiers = facilities.Max(facility => facility._tiers.Count);
        var looks = new List<SceneObject> { site.available.sceneObject!, site.constructing.sceneObject! };
        for (var tier = 0; tier < tiers; tier++)
        {
            var room = new SceneObject($"{name} {tier}");
            Cloner.Instantiate(site.built.sceneObject!, room.Transform);
            foreach (var facility in facilities)
            {
                var look = Cloner.Instantiate(
                    facility._tiers[Math.Min(tier, facility._tiers.Count - 1)].sceneObject!,
                    room.Transform
                );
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
        studio.Advance(.1);
    }

    private static Model Plot() => Grounds.Plot(Width, Depth);

    private static Model Site() => Grounds.BuildingSite(Width, Depth);

    private static Model Shell(string name, Color accent) =>
        Floors.Slabs(Width, Depth, Concrete.Dark(.1))
        + Walls.Room(Width, Depth, Concrete, accent, new Doorway(RoomSide.Front))
        + Walls.Nameplate(name, accent).At(0, 4.6, Depth / 2 - .7);
}
