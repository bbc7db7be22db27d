using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Content.Balance;
using Korvel.Content.Icons;
using Korvel.Content.Models;
using Korvel.Content.People;
using Korvel.Core.Blueprints;
using Korvel.Core.Types;
using Korvel.Services.Animations;
using Korvel.Services.Sources;
using Korvel.Services.Sprites;

namespace Korvel.Content.Bases.Modules;

/// <summary>
/// The hangar: two bays whose vehicles carry parties out of the base. A vehicle leaves by driving out through the
/// door and down the road until it is out of sight, and comes back reversing into its bay; its clips say when.
/// </summary>
public static class HangarRoom
{
    public const string BlueprintName = "HangarModule";
    public const string Parked = "Parked";
    public const string Leave = "Leave";
    public const string Return = "Return";
    public const string Body = "Body";

    /// <summary>Seconds of the drive out or back in.</summary>
    public const float DriveSeconds = 6;

    /// <summary>The bays, across the hangar from its door; the vehicles face the door.</summary>
    public static readonly float[] Bays = [-12, 12];

    private const float BayDepth = 2;

    public static EntityBuilder Blueprint() =>
        ModuleSites.Blueprint(
            BlueprintName,
            TypeAlias.HangarController,
            1,
            ModuleSites.Texts(
                "hangar",
                "Hangar",
                "Vehicles for the road. They carry parties out on missions and to other bases, and need a repair after every trip."
            ),
            ModulesBalance.Hangar,
            [
                .. ModuleSites.Facilities(
                    (
                        new FacilityInfo
                        {
                            facilityType = FacilityType.Hangar_Transport,
                            tiers = ModulesBalance.Transport,
                        },
                        1
                    ),
                    (
                        new FacilityInfo
                        {
                            facilityType = FacilityType.Hangar_Transport,
                            tiers = ModulesBalance.Transport,
                        },
                        0
                    )
                ),
                new TransportSettingsComponentBuilder
                {
                    component = new()
                    {
                        _missionSpeedUpPerMinuteCost = ModulesBalance.TransportSpeedUpPerMinute,
                        _repairSpeedUpPerMinuteCost = ModulesBalance.TransportSpeedUpPerMinute,
                    },
                },
            ]
        );

    public static SceneObject Anchor(double width, double depth, Model forSale, Model site, Model built) =>
        ModuleSites.Anchor("Hangar", TypeAlias.HangarController, 1, forSale, site, built, anchor =>
            Furnish(anchor, width, depth)
        );

    /// <summary>Puts the hangar's scene side and its two vehicles on an anchor of the center's scene.</summary>
    public static HangarBehaviour Furnish(SceneObject anchor, double width, double depth)
    {
        var behaviour = anchor.Add(new HangarBehaviour { _passengerAnimation = Everyday.Sit.Hash });
        var facilities = new List<FacilityBehaviour>();
        for (var i = 0; i < Bays.Length; i++)
            facilities.Add(Transport(anchor, $"Transport {i + 1}", Bays[i], (float)depth));
        behaviour.facilities = [.. facilities];
        anchor.Add(new ModuleInputHandler());
        return behaviour;
    }

    /// <summary>The vehicle of a tier: a jeep, an open truck, then a covered truck.</summary>
    public static Model Vehicle(int tier) =>
        tier switch
        {
            1 => VehicleModels.Jeep(),
            2 => VehicleModels.Truck(),
            _ => VehicleModels.Truck(Palette.Khaki, covered: true),
        };

    public static IReadOnlyList<Vector3> Seats(int tier) =>
        tier == 1 ? VehicleModels.JeepSeats : VehicleModels.TruckSeats;

    /// <summary>
    /// A vehicle that can drive: the body under a root that plays the clips, hears their events and knows the seats.
    /// </summary>
    public static SceneObject VehicleObject(int tier, float bay, float depth, string name)
    {
        var root = new SceneObject(name);
        var body = root.Child(Body, Vehicle(tier));
        var seats = Seats(tier).Select((seat, i) => body.Child($"Seat {i + 1}", at: seat).Transform).ToList();
        var driver = root.Animate(
            new AnimationState(Parked),
            new AnimationState(Leave, Drive(Leave, bay, depth, outward: true)),
            new AnimationState(Return, Drive(Return, bay, depth, outward: false))
        );
        var receiver = root.Add(new AnimationsCallbackReceiver());
        root.Add(
            new TransportTierBehaviour
            {
                seatWarpPoints = seats,
                animator = driver,
                callbackReceiver = receiver,
            }
        );
        return root;
    }

    /// <summary>
    /// Out of the bay, over to the door's line, out through the door and far down the road, where it vanishes; the way
    /// back is the same road driven in reverse. The vehicle faces the door, so its forward leads out.
    /// </summary>
    public static AnimationClip Drive(string name, float bay, float depth, bool outward)
    {
        var toDoor = depth / 2 + BayDepth;
        // The bay's offset from the door, in the vehicle's own frame, which is turned to face the door.
        var across = bay;
        (float Time, Vector3 At, float Yaw)[] way =
        [
            (0, Vector3.Zero, 0),
            (1.6f, new(across * .35f, 0, 6), 28 * MathF.Sign(across)),
            (3, new(across, 0, toDoor * .7f), 0),
            (4.2f, new(across, 0, toDoor + 12), 0),
            (DriveSeconds, new(across, 0, toDoor + 70), 0),
        ];
        if (!outward)
            way = [.. way.Reverse().Select(key => (DriveSeconds - key.Time, key.At, key.Yaw))];
        // Gone at the far end of the road: scaled away rather than hidden, so the clip alone says where it is.
        var gone = outward ? (DriveSeconds - .05f, DriveSeconds) : (0f, .05f);
        var scale = outward
            ? new VectorCurve((0, Vector3.One), (gone.Item1, Vector3.One), (gone.Item2, Vector3.Zero))
            {
                IsLinear = true,
            }
            : new VectorCurve((0, Vector3.Zero), (gone.Item2, Vector3.One), (DriveSeconds, Vector3.One))
            {
                IsLinear = true,
            };
        return new AnimationClip
        {
            Name = name,
            Length = DriveSeconds,
            Tracks =
            [
                new BoneTrack(Body)
                {
                    Position = new(way.Select(key => (key.Time, key.At))),
                    Rotation = new(way.Select(key => (key.Time, new Vector3(0, key.Yaw, 0)))),
                    Scale = scale,
                },
            ],
            Events = [new ClipEvent(DriveSeconds - .02f, outward ? "car_is_away" : "car_is_back")],
        };
    }

    private static TransportFacility Transport(SceneObject anchor, string name, float bay, float depth)
    {
        // Turned to face the door, which is on the plot's front (its -Z side).
        var place = anchor.Child(name, at: new(bay, 0, BayDepth), yaw: 180);
        var transport = place.Add(
            new TransportFacility
            {
                _goToMissionAnimation = AnimationDriver.Hash(Leave),
                _returnFromMissionAnimation = AnimationDriver.Hash(Return),
                _parkingOutdoors = false,
            }
        );
        // Seen from the vehicle, which faces the door, the bay lies to the other side.
        var across = -bay;
        transport._tiers =
        [
            ModuleSites.Source(Vehicle(1).Ghost(), $"{name} 0"),
            .. ModulesBalance.Transport.Select((_, i) => VehicleSource(i + 1, across, depth, $"{name} {i + 1}")),
        ];
        transport._rendersForTiers =
        [
            SpriteSource.FromSprite(Snapshots.Of($"{name} 0", () => Vehicle(1).Ghost())),
            .. ModulesBalance.Transport.Select(
                (_, i) => SpriteSource.FromSprite(Snapshots.Of($"Transport {i + 1}", () => Vehicle(i + 1)))
            ),
        ];
        var bar = place
            .Child("Bar", at: new(0, 14, 0))
            .Add(new TransportFacilityBarController { _facility = transport });
        bar._iconsConfig = BarIcons;
        return transport;
    }

    private static SceneObjectSource VehicleSource(int tier, float bay, float depth, string name) =>
        new() { sourceType = SourceType.Project, sceneObject = VehicleObject(tier, bay, depth, name) };

    private static MissionRelatedIconsConfig BarIcons =>
        new()
        {
            Name = "TransportIcons",
            _crewIcon = Icon.Recruits,
            _onMissionIcon = Icon.Truck,
            _onRepairIcon = Icon.Wrench,
        };
}
