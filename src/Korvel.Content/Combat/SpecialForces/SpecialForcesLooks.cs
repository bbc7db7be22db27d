using Korvel.Combat.SpecialForces;
using Korvel.Content.Models;
using Korvel.Content.People;
using Korvel.Services.Sources;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Combat.SpecialForces;

/// <summary>
/// The special forces: a dark gunship that sweeps over the base in ten seconds and clears it from the third second to
/// the eighth.
/// </summary>
public static class SpecialForcesLooks
{
    /// <summary>Rotor turns a second; fast enough to blur, slow enough to read as a rotor.</summary>
    private const float RotorTurnsPerSecond = 4;

    public static SpecialForcesSettingsBuilder Settings() =>
        new()
        {
            component = new SpecialForcesSettings
            {
                _helicopter = new SceneObjectSource { sourceType = SourceType.Project, sceneObject = Helicopter() },
                // Slow in over the fence, quick across, slow out again, so the sweep reads from the base.
                _flyCurve = Curve.Through((0, 0), (0.25f, 0.3f), (0.75f, 0.7f), (1, 1)),
                _duration = 10,
                _timeToKillEnemies = new Vector2(0.25f, 0.8f),
                _wayToFollowCamera = new Vector2(0.2f, 0.8f),
                _cameraFollowDuration = 8,
                _cameraSize = 70,
                _shootsPerSecond = 4,
                _goldForCall = 15,
            },
        };

    /// <summary>The gunship with its main and tail rotors turning.</summary>
    public static SceneObject Helicopter()
    {
        var root = new SceneObject("SpecialForcesHelicopter");
        var body = root.Child("Body", VehicleModels.Helicopter(Gunmetal.Dark(.3)));
        body.Transform.LocalScale = new Vector3(1.4f);
        body.Child("Rotor", VehicleModels.Rotor(), VehicleModels.HelicopterRotorHub);
        body.Child("TailRotor", VehicleModels.Rotor(3, 2).Roll(90), VehicleModels.HelicopterTailHub);
        var turn = 1 / RotorTurnsPerSecond;
        body.Animate(
            ClipKit.Looped(
                "Fly",
                turn,
                ClipKit.Spin("Rotor", turn, new(0, 360, 0)),
                ClipKit.Spin("TailRotor", turn, new(360, 0, 0))
            )
        );
        return root;
    }
}
