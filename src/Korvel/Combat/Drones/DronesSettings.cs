using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Services.Intraday;

namespace Korvel.Combat.Drones;

/// <summary>How many drones fly over a base, how they fly, how long they stay and what downing one pays.</summary>
[TypeAlias(TypeAlias.DronesSettings)]
[ReadOnlyComponent]
public sealed class DronesSettings : Component
{
    /// <summary>No drone spawns while exactly this many are in flight.</summary>
    public int maxConcurrentDrones = 3;

    /// <summary>Seconds of hovering, (min, max).</summary>
    public Vector2 droneObservationTimeRange = new(3, 8);

    public float upDistance = 4;

    /// <summary>How far out of the base a flight in starts and a flight out ends.</summary>
    public float sideDistance = 200;

    /// <summary>Degrees between the way in and the way out, about the vertical.</summary>
    public float notCollidingAngle = 45;

    public float rotationAngleSpeed = 180;

    /// <summary>How far, (min, max), a hop from one point to the next may go.</summary>
    public Vector2 distanceToNextPoint = new(13, 35);

    public float moveSpeed = 20;

    /// <summary>Maps a flight's progress to the share of the way covered.</summary>
    public Curve movingCurve = Curve.Linear(0, 0, 1, 1);

    public float tryToSpawnPeriodTime = 3;
    public float daySpawnProbability = 0.15f;
    public float nightSpawnProbability = 0.4f;
    public float MoneyForRegularDrone = 50;
    public int GoldBarsForSpecialDrone = 1;
    public DronePrototypeInfo[] drones = [];
    public float dayDroneLifeTime = 45;
    public float nightDroneLifeTime = 90;
    public IntradayTime nightStart = new(22, 0);
    public IntradayTime nightEnd = new(5, 0);

    public override TypeAlias TypeAlias => TypeAlias.DronesSettings;
}

public sealed class DronesSettingsBuilder : ComponentBuilder<DronesSettings>;
