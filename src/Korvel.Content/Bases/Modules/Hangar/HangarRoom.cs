using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Content.Balance;
using Korvel.Content.Bases.Centers;
using Korvel.Content.Icons;
using Korvel.Content.Models;
using Korvel.Content.People;
using Korvel.Content.Recruits.Mechanics;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Services.Animations;
using Korvel.Services.Sources;
using Korvel.Services.Sprites;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Modules;

/// <summary>
/// The hangar: two bays whose vehicles carry parties out of the base. A vehicle leaves by driving out through the
/// door and down the road until it is out of sight, and comes back reversing into its bay; its clips say when.
/// </summary>
public static class HangarRoom
{
    public static readonly RoomKind Kind = new()
    {
        Module = new()
        {
            Type = ModuleType.Hangar,
            Controller = TypeAlias.HangarController,
            Stage = ModuleStage.Rooms,
            PrepareOrder = 11,
            UnloadOrder = 3,
            Facilities = (FacilityType.Hangar_First, FacilityType.Hangar_Last),
        },
        Blueprints = () => [Blueprint()],
        Furnish = (anchor, plot) => Furnish(anchor, plot.Width, plot.Depth, plot.Road),
        Look = Look,
        // The doors let the vehicles through.
        DoorWidth = 16,
    };

    public const string BlueprintName = "HangarModule";
    public const string Parked = "Parked";
    public const string Leave = "Leave";
    public const string Return = "Return";
    public const string Body = "Body";

    /// <summary>The bays, across the hangar from its door; the vehicles face the door.</summary>
    public static readonly float[] Bays = [-12, 12];

    private const float BayDepth = 2;

    /// <summary>The mechanics' guild lives on the hangar's entity.</summary>
    public static EntityBuilder Blueprint() =>
        ModuleSites
            .Blueprint(
                BlueprintName,
                Kind.Module.Controller,
                1,
                ModuleSites.Texts(
                    "hangar",
                    "Hangar",
                    "Vehicles for the road. They carry parties out on missions and to other bases, and need a repair after every trip."
                ),
                ModulesBalance.Hangar,
                [
                    .. ModuleSites.Facilities(
                        (FacilityType.Hangar_Transport, ModulesBalance.Transport, 1),
                        (FacilityType.Hangar_Transport, ModulesBalance.Transport, 0)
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
            )
            .WithGuild(TypeAlias.MechanicGuild, Mechanics.Guild());

    public static SceneObject Anchor(double width, double depth, Model forSale, Model site, Model built) =>
        ModuleSites.Anchor("Hangar", Kind.Module.Controller, 1, forSale, site, built, anchor =>
            Furnish(anchor, width, depth)
        );

    /// <summary>Puts the hangar's scene side and its two vehicles on an anchor of the center's scene.</summary>
    public static HangarBehaviour Furnish(
        SceneObject anchor,
        double width,
        double depth,
        IReadOnlyList<Vector3>? road = null
    )
    {
        var behaviour = anchor.Add(new HangarBehaviour { _passengerAnimation = Everyday.Sit.Hash });
        var facilities = new List<FacilityBehaviour>();
        for (var i = 0; i < Bays.Length; i++)
            facilities.Add(Transport(anchor, $"Transport {i + 1}", Bays[i], (float)depth, road));
        behaviour.facilities = [.. facilities];
        // The mechanics keep to the corners by the door, out of the way of the vehicles driving through it.
        var corner = (float)(width / 2 - 6);
        var door = (float)(-depth / 2 + 4);
        ModuleSites.StaffSpawns(anchor, new(-corner, 0, door), new(corner, 0, door));
        anchor.Add(ModuleSites.IdleCorner(anchor, new(-corner, 0, door + 3)));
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
    public static SceneObject VehicleObject(int tier, float bay, float depth, string name, IReadOnlyList<Vector3>? road)
    {
        var root = new SceneObject(name);
        var body = root.Child(Body, Vehicle(tier));
        var seats = Seats(tier).Select((seat, i) => body.Child($"Seat {i + 1}", at: seat).Transform).ToList();
        var driver = root.Animate(
            new AnimationState(Parked),
            new AnimationState(Leave, Drive(Leave, bay, depth, outward: true, road)),
            new AnimationState(Return, Drive(Return, bay, depth, outward: false, road))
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

    /// <summary>Ground speed of a drive, and of a reverse, in units a second.</summary>
    public const float DriveSpeed = 24;
    public const float ReverseSpeed = 9;

    /// <summary>
    /// Out of the bay and through the door, then along the road given in the hangar's own frame (straight ahead when
    /// none is given) until out of sight, where the vehicle is scaled away. The way back comes up the same road, turns
    /// in front of the door and reverses into the bay, so it stands facing the door again.
    /// </summary>
    public static AnimationClip Drive(string name, float bay, float depth, bool outward, IReadOnlyList<Vector3>? road)
    {
        var door = new Vector3(0, 0, -depth / 2 - 2);
        road ??= [door + new Vector3(0, 0, -70)];
        var parked = new Vector3(bay, 0, BayDepth);
        var inside = new Vector3(bay * .4f, 0, -depth / 2 + 5);
        // Straight out of the bay and straight back in, so the vehicle stands square in it.
        var bayFront = parked + new Vector3(0, 0, -7);
        List<(Vector3 At, bool Reverse)> way;
        if (outward)
            way =
            [
                (parked, false),
                (bayFront, false),
                (inside, false),
                (door, false),
                .. road.Select(point => (point, false)),
            ];
        else
        {
            var turn = door + new Vector3(0, 0, -16);
            way =
            [
                .. road.Reverse().Select(point => (point, false)),
                (turn, false),
                (turn + new Vector3(-7, 0, 7), false),
                (turn + new Vector3(-14, 0, 2), false),
                (turn + new Vector3(-12, 0, -4), false),
                (door + new Vector3(-2, 0, -4), true),
                (inside, true),
                (bayFront, true),
                (parked, true),
            ];
        }
        return Clip(name, way, bay, outward ? "car_is_away" : "car_is_back", vanishAtEnd: outward);
    }

    /// <summary>
    /// Keys a drive along the points, which are in the hangar's frame. The vehicle's own frame is its bay's, turned to
    /// face the door; it heads where it goes, or the other way on a reverse, turning between the legs' middles.
    /// </summary>
    private static AnimationClip Clip(
        string name,
        List<(Vector3 At, bool Reverse)> way,
        float bay,
        string arrived,
        bool vanishAtEnd
    )
    {
        Vector3 Local(Vector3 at) => new(-(at.X - bay), 0, -(at.Z - BayDepth));
        var points = way.Select(step => Local(step.At)).ToArray();
        var times = new float[points.Length];
        var headings = new List<(float Time, Vector3 Yaw)>();
        var previous = 0f;
        for (var i = 1; i < points.Length; i++)
        {
            var leg = points[i] - points[i - 1];
            var reverse = way[i].Reverse;
            times[i] = times[i - 1] + leg.Length() / (reverse ? ReverseSpeed : DriveSpeed);
            var heading = MathF.Atan2(leg.X, leg.Z) * 180 / MathF.PI + (reverse ? 180 : 0);
            // Turn the short way from the last heading, so that no key spins the vehicle round.
            while (heading - previous > 180)
                heading -= 360;
            while (heading - previous < -180)
                heading += 360;
            previous = heading;
            if (i == 1)
                headings.Add((0, new(0, heading, 0)));
            headings.Add(((times[i - 1] + times[i]) / 2, new(0, heading, 0)));
        }
        var length = times[^1];
        headings.Add((length, headings[^1].Yaw));
        // Out of sight at the end of the road: scaled away rather than hidden, so the clip alone says where it is.
        var scale = vanishAtEnd
            ? new VectorCurve((0, Vector3.One), (length - .05f, Vector3.One), (length, Vector3.Zero))
            {
                IsLinear = true,
            }
            : new VectorCurve((0, Vector3.Zero), (.05f, Vector3.One), (length, Vector3.One)) { IsLinear = true };
        return new AnimationClip
        {
            Name = name,
            Length = length,
            Tracks =
            [
                new BoneTrack(Body)
                {
                    Position = new(points.Select((at, i) => (times[i], at))) { IsLinear = true },
                    Rotation = new(headings) { IsLinear = true },
                    Scale = scale,
                },
            ],
            Events = [new ClipEvent(length - .02f, arrived)],
        };
    }

    private static TransportFacility Transport(
        SceneObject anchor,
        string name,
        float bay,
        float depth,
        IReadOnlyList<Vector3>? road
    )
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
        transport._tiers =
        [
            ModuleSites.Source(Vehicle(1).Ghost(), $"{name} 0"),
            .. ModulesBalance.Transport.Select((_, i) => VehicleSource(i + 1, bay, depth, $"{name} {i + 1}", road)),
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

    private static SceneObjectSource VehicleSource(
        int tier,
        float bay,
        float depth,
        string name,
        IReadOnlyList<Vector3>? road
    ) => new() { sourceType = SourceType.Project, sceneObject = VehicleObject(tier, bay, depth, name, road) };

    private static MissionRelatedIconsConfig BarIcons =>
        new()
        {
            Name = "TransportIcons",
            _crewIcon = Icon.Recruits,
            _onMissionIcon = Icon.Truck,
            _onRepairIcon = Icon.Wrench,
        };

    /// <summary>The room as it stands on its plot.</summary>
    public static Model Look(PlotPlan plot)
    {
        var (w, d) = (plot.Width, plot.Depth);
        return RoomShell.Of(plot, Floors.Slabs(w, d, Asphalt.Light(.3)), Concrete, Yellow) + Fittings(w, d);
    }

    private static Model Fittings(double w, double d) =>
        Floors.Hazard(w - 6).At(0, Floors.Level, -d / 2 + 4)
        + Props.Tyres().At(w / 2 - 6, d / 2 - 5)
        + Props.Barrels().At(-w / 2 + 5, d / 2 - 5)
        + Furniture.Table(8, 4, 1).At(w / 4, d / 2 - 3)
        + HandItems.Wrench().At(w / 4, Furniture.TableHeight + .3, d / 2 - 3)
        + Props.JerryCan(Red).Row(3, 1.4).At(-w / 2 + 4, -d / 2 + 8);
}
