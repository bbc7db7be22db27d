using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Services.Sources;

namespace Korvel.Combat.SpecialForces;

/// <summary>The helicopter's flight over a base, the same for every base.</summary>
[TypeAlias(TypeAlias.SpecialForcesSettings)]
[ReadOnlyComponent]
public sealed class SpecialForcesSettings : Component
{
    public SceneObjectSource _helicopter = new();

    /// <summary>Flight progress (0 to 1) to the time along the path.</summary>
    public Curve _flyCurve = Curve.Linear(0, 0, 1, 1);

    public float _duration = 10;

    /// <summary>Shooting from x of the flight; whatever is left is killed at y.</summary>
    public Vector2 _timeToKillEnemies = new(0.2f, 0.8f);

    /// <summary>The curve inputs the camera's focus travels through.</summary>
    public Vector2 _wayToFollowCamera = new(0, 1);

    public float _cameraFollowDuration = 8;
    public float _cameraSize = 40;
    public float _shootsPerSecond = 2;
    public int _goldForCall = 25;

    public override TypeAlias TypeAlias => TypeAlias.SpecialForcesSettings;

    public SceneObjectSource Helicopter => _helicopter;
    public Curve FlyCurve => _flyCurve;
    public float Duration => _duration;
    public Vector2 TimeToKillEnemies => _timeToKillEnemies;
    public int GoldForCall => _goldForCall;
    public Vector2 WayToFollowCamera => _wayToFollowCamera;
    public float CameraFollowDuration => _cameraFollowDuration;
    public float CameraSize => _cameraSize;
    public float DealDamageEvery => 1 / _shootsPerSecond;
}

public sealed class SpecialForcesSettingsBuilder : ComponentBuilder<SpecialForcesSettings>;
