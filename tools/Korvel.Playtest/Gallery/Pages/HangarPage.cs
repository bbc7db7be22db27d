/*
 * Builds the hangar in the first base and photographs its two bays through several scenes: pairs
 * of vehicles by tier, repair bars, seated passengers, and the drive out and back. Show controls
 * the sequence, and each of the first three scenes destroys what it added before the next begins.
 * The last pair of vehicles stays for the bars, the passengers and both drives. Callback names
 * heard while driving end up in the picture names, which shows whether the clips raised them.
 */
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Content.Bases.Centers;
using Korvel.Content.Bases.Modules;
using Korvel.Content.Icons;
using Korvel.Content.People;
using Korvel.Content.Shell.Effects;
using Korvel.Core.Scenes;
using Korvel.Shell.Effects;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// The hangar in the first base, built, with a vehicle of each tier in its bays; then a vehicle's drive out of the
/// hangar and down the road, and its way back, frame by frame.
/// </summary>
public sealed class HangarPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        new SceneObject("Links").Spawn().Add(new SceneObjectsLinkController());
        var scene = studio.Place(Center1Scene.Build());
        var anchor = scene.Find("Hangar") ?? throw new InvalidOperationException("No hangar anchor.");
        // Called for its effect: the built hangar has to be loaded before its transport facilities
        // can be found under the anchor.
        anchor
            .Require<ConstructionBehaviour>()
            .built.GetSceneObjectSync(anchor.Transform.Position, anchor.Transform.Rotation, null);
        var transports = anchor.GetAllInChildren<TransportFacility>(includeInactive: true);
        studio.Advance(.2);
        var middle = Center1Plan.Hangar.Middle;

        // Each entry gives the tier for the first bay, the tier for the second, and the picture's
        // name.
        foreach (var (first, second, name) in new[] { (0, 0, "ghost"), (1, 2, "jeep-truck"), (3, 3, "covered") })
        {
            var shown = new List<SceneObject> { Show(transports[0], first), Show(transports[1], second) };
            studio.Advance(.2);
            studio.Look(middle, 40);
            studio.Save(name);
            // Both bays are emptied before the next pair, which is placed at the same points.
            foreach (var look in shown)
                look.Destroy();
            studio.Advance(.1);
        }

        var vehicles = new[] { Show(transports[0], 2), Show(transports[1], 1) };
        Bars(studio, transports, middle);
        Passengers(studio, vehicles, middle);
        var drivers = vehicles.Select(vehicle => vehicle.Require<TransportTierBehaviour>().animator!).ToArray();
        studio.Advance(.2);
        foreach (var driver in drivers)
            driver.Play(AnimationDriver.Hash(HangarRoom.Leave));
        var heard = new List<string>();
        // Subscribing before any time passes means that no callback from the drive is missed. Both
        // vehicles write to the one list.
        foreach (var vehicle in vehicles)
            vehicle.Require<TransportTierBehaviour>().callbackReceiver!.OnCallback().Subscribe(heard.Add);
        // The length is read after Play, so it belongs to the clip now running. The camera follows
        // the first vehicle while the second drives as well.
        Drive(studio, vehicles[0], drivers[0].CurrentState!.Clip!.Length, "leave");
        studio.Advance(.5);
        studio.Look(middle, 40);
        studio.Save($"away-{string.Join('+', heard)}");
        // Cleared so that the next name carries only what the return raised.
        heard.Clear();
        foreach (var driver in drivers)
            driver.Play(AnimationDriver.Hash(HangarRoom.Return));
        Drive(studio, vehicles[0], drivers[0].CurrentState!.Clip!.Length, "return");
        studio.Advance(.5);
        studio.Look(middle, 40);
        studio.Save($"back-{string.Join('+', heard)}");
    }

    /// <summary>A full party aboard each vehicle, seated as passengers ride.</summary>
    private static void Passengers(Studio studio, SceneObject[] vehicles, Vector3 middle)
    {
        var people = new List<SceneObject>();
        // The count runs on across both vehicles. Seats 0, 1 and 2 get a man, a woman and a man,
        // each taken from their list at the seat's own number, wrapped at the list's end.
        var n = 0;
        foreach (var vehicle in vehicles)
        foreach (var seat in vehicle.Require<TransportTierBehaviour>().seatWarpPoints)
        {
            var looks = n % 2 == 0 ? Looks.Men : Looks.Women;
            var person = studio.Place(Cast.Recruit(looks[n++ % looks.Count], RecruitDress.Uniform).Build().Root);
            // The person takes the seat as parent without keeping the world pose, and the zeroed
            // local pose then puts them exactly on the seat point.
            person.Transform.SetParent(seat, keepWorldPose: false);
            person.Transform.LocalPosition = Vector3.Zero;
            person.Transform.LocalRotation = Quaternion.Identity;
            person.GetInChildren<AnimationDriver>()?.Play(Everyday.Sit.Hash);
            people.Add(person);
        }
        studio.Advance(.5);
        studio.Look(middle, 30);
        studio.Save("passengers");
        foreach (var person in people)
            person.Destroy();
    }

    /// <summary>The bars over the bays: a repair that goes on, and one halted for want of a mechanic.</summary>
    private static void Bars(Studio studio, IReadOnlyList<TransportFacility> transports, Vector3 middle)
    {
        var bars = new List<SceneObject>();
        // The values are set by hand, with no repair running behind them; the alert flag also
        // picks the text.
        foreach (var (transport, progress, alert) in new[] { (transports[0], .35f, false), (transports[1], .7f, true) })
        {
            var point = transport.SceneObject.Find("Bar")!.Transform.Position;
            var bar = studio.Place(WorldEffectPrefabs.Bar(), point);
            var effect = bar.Require<StatusBarWorldEffect>();
            effect.SetIcon(Icon.Wrench);
            effect.SetBarValue(progress);
            effect.SetStatusText(alert ? "36s" : "1m 18s");
            effect.SetAlertActive(alert);
            effect.Show();
            bars.Add(bar);
        }
        studio.Advance(.2);
        studio.Look(middle, 40);
        studio.Save("repair-bars");
        foreach (var bar in bars)
            bar.Destroy();
    }

    /// <summary>Follows the vehicle through its clip, a picture every few seconds.</summary>
    private static void Drive(Studio studio, SceneObject vehicle, float length, string name)
    {
        var body = vehicle.Find(HangarRoom.Body)!;
        // A clip of 8 seconds is photographed at 1.5, 4.0 and 6.5, as the next stop, 9.0, is past
        // its end.
        for (var at = 1.5f; at < length; at += 2.5f)
        {
            studio.Advance(at <= 1.5f ? 1.5 : 2.5);
            // The camera aims at the body inside the vehicle, looked up afresh at each stop.
            studio.Look(body.Transform.Position, 50);
            studio.Save($"{name}-{at:0.0}");
        }
        // Plays out the rest of the clip and a tenth more. For 8 seconds that is 8 - 5 - 1.5 + 0.1
        // = 1.6, which after the 6.5 already run ends at 8.1.
        studio.Advance(length - MathF.Floor((length - 1.5f) / 2.5f) * 2.5f - 1.5f + .1);
    }

    /// <summary>
    /// Places a copy of a tier's vehicle in the bay. A tier past the last is capped, so 3 in a bay
    /// with three tiers gives index 2. The caller has to destroy the copy.
    /// </summary>
    private static SceneObject Show(TransportFacility transport, int tier) =>
        Cloner.Instantiate(
            transport._tiers[Math.Min(tier, transport._tiers.Count - 1)].sceneObject!,
            transport.TiersRoot.Position,
            transport.TiersRoot.Rotation
        );
}
