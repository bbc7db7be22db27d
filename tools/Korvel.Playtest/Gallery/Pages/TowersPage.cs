using Korvel.Bases.Modules;
using Korvel.Content.Bases.Centers;
using Korvel.Content.Bases.Modules;
using Korvel.Content.Models;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// A defense tower at each of its three tiers with its footing, gun and binoculars; a gun of each tier aiming down at a
/// mark, and a broken one; and the arsenal furnished at its first and at its last tier.
/// </summary>
internal sealed class TowersPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        studio.Ground();
        var towers = new List<SceneObject>();
        for (var tier = 1; tier <= 3; tier++)
        {
            var model =
                PlotLooks.Built(Center1Plan.Towers[0])
                + DefenseTowerRoom.Footings(tier)
                + DefenseTowerRoom.Guns(tier).Up(DefenseTowerRoom.DeckHeight)
                + DefenseTowerRoom.Binoculars(tier).Turn(225).At(2.6, DefenseTowerRoom.DeckHeight, -2.6);
            towers.Add(studio.Place(model.ToObject($"Tower {tier}"), new(tier * 22 - 44, 0, 0)));
        }
        studio.Look(new(0, 8, 0), 40, pitch: 25, yaw: 20);
        studio.Advance(.2);
        studio.Save("tiers");
        foreach (var tower in towers)
            tower.Destroy();

        // The guns as the game makes them, each turned to a mark on the ground ahead and to its left.
        var mark = new Vector3(-8, 0, 14);
        studio.Place(ModelKit.Disc(.8, Palette.Red).ToObject("Mark"), mark);
        var guns = new List<DefenseTowerGun>();
        for (var tier = 1; tier <= 4; tier++)
        {
            var gun = Cloner.Instantiate(
                DefenseTowerRoom.Furnish(new SceneObject("Anchor")).facilities[1]._tiers[Math.Min(tier, 3)].sceneObject!
            );
            gun.Transform.Position = new(tier * 5 - 12, 6, 0);
            var shooter = gun.Require<DefenseTowerGun>();
            shooter.Aim(mark);
            if (tier == 4)
            {
                // Its smoke and fire come from the game's pool, which the gallery has not got.
                shooter.config = new DefenseTowerGunConfig();
                shooter.SetStatus(false);
            }
            guns.Add(shooter);
        }
        studio.Look(new(-2, 4, 4), 14, pitch: 30, yaw: 35);
        studio.Advance(.5);
        studio.Save("guns");
        foreach (var gun in guns)
            gun.SceneObject.Destroy();

        var arsenal = Center1Plan.Arsenal;
        foreach (var tier in new[] { 1, 3 })
        {
            var far = -arsenal.Depth / 2 + 2.2;
            var room =
                PlotLooks.Built(arsenal)
                + ModelKit.Many(3, i => ArsenalRoom.RifleLockers(tier).Turn(180).At(-11 + i * 3.6, far))
                + ArsenalRoom.VestRacks(tier).Turn(180).At(3.5, far)
                + ArsenalRoom.HelmetShelves(tier).Turn(180).At(10, far);
            var placed = studio.Place(room.ToObject($"Arsenal {tier}"));
            studio.Look(Vector3.Zero, 22, pitch: 50, yaw: 0);
            studio.Advance(.2);
            studio.Save($"arsenal-{tier}");
            placed.Destroy();
        }
    }
}
