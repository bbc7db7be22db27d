using Korvel.Combat.Drones;
using Korvel.Content.Bases.Centers;
using Korvel.Content.Effects;
using Korvel.Content.Models;
using Korvel.Content.People;
using Korvel.Core.Clicks;
using Korvel.Shell.Input;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Combat.Drones;

/// <summary>
/// The scout drones that spy on a base: a dark quadcopter worth cash and, now and then, a gilded one worth gold. Both
/// glow at the nose so that they can be found at night.
/// </summary>
public static class DroneLooks
{
    public const string RegularName = "ScoutDrone";
    public const string GoldenName = "GoldenDrone";

    /// <summary>Large enough to tap from the usual zoom, though the drone itself is small.</summary>
    private const float TapRadius = 7;

    private const float RotorTurnsPerSecond = 6;

    private static readonly Color Gilt = Color.Hex("#E8B83A");

    public static DronesSettingsBuilder Settings(Material outdoors) =>
        new()
        {
            NameOfComponent = "Drones",
            component = new DronesSettings
            {
                drones =
                [
                    new DronePrototypeInfo
                    {
                        drone = Drone(RegularName, DroneType.Regular, Gunmetal.Dark(.2f), outdoors),
                        weight = 9,
                        warmupCount = 3,
                    },
                    new DronePrototypeInfo
                    {
                        drone = Drone(GoldenName, DroneType.Golden, Gilt, outdoors),
                        weight = 1,
                        warmupCount = 1,
                    },
                ],
            },
        };

    /// <summary>A drone template: the model with its rotors turning, the blast and the tap area.</summary>
    public static Drone Drone(string name, DroneType type, Color body, Material outdoors)
    {
        var root = new SceneObject(name);
        var view = root.Child("View", Body(body));
        // Twice the size of life, so that it reads among rooms from the usual zoom.
        view.Transform.LocalScale = new Vector3(2);
        var turn = 1 / RotorTurnsPerSecond;
        var spins = new BoneTrack[VehicleModels.DroneRotorHubs.Count];
        for (var i = 0; i < spins.Length; i++)
        {
            var hub = VehicleModels.DroneRotorHubs[i];
            view.Child($"Rotor{i}", Rotor(), new Vector3(hub.X * .9f, 1.25f, hub.Z * .9f));
            spins[i] = ClipKit.Spin($"Rotor{i}", turn, new(0, i % 2 == 0 ? 360 : -360, 0));
        }
        view.Animate(ClipKit.Looped("Hover", turn, spins));
        // The drone flies outdoors, so it wears the outdoor material and takes the base's light of day.
        Center1Lighting.Paint(view, outdoors);

        var blast = ParticleKit.Explosion();
        blast.PlayOnEnable = false;
        blast.SceneObject.Transform.LocalScale = new Vector3(.7f);
        blast.SceneObject.Transform.SetParent(root.Transform, keepWorldPose: false);
        blast.SceneObject.SetActive(false);

        var tap = root.Child("Tap");
        tap.Add(new SphereCollider { Radius = TapRadius });
        var trigger = tap.Add(new ObservablePointerClickWithinThresholdTrigger());
        tap.Add(new ClickWithinThresholdDispatcher { clickTrigger = trigger });

        root.Add(new DroneView { explosion = blast, view = view });
        return root.Add(new Drone { _droneType = type, droneView = root.Require<DroneView>() });
    }

    private static Model Body(Color body) =>
        Box(1.6, .7, 2.2, body, .3)
        + Box(1.1, .35, 1.4, Gunmetal, .15).Up(.7)
        + (Beam(.22, Gunmetal, (.3, .45, .3), (1.95, .75, 1.95)) + Drum(.3, .5, Iron, 8).At(1.98, .75, 1.98)).Around(4)
        + Beam(.1, Gunmetal, (.55, .1, .5), (.75, -.6, .5)).MirrorX()
        + Beam(.1, Gunmetal, (.55, .1, -.5), (.75, -.6, -.5)).MirrorX()
        + Sphere(.32, Ink, 8).At(0, -.15, .95)
        + Sphere(.14, Red, 6).Glow().At(0, -.05, 1.22)
        + Sphere(.1, Neon, 6).Glow().At(0, .5, -1.1);

    private static Model Rotor() => Drum(.12, .1, Steel, 6) + Block(.2, .05, 1.8, Steel).Around(2);
}
