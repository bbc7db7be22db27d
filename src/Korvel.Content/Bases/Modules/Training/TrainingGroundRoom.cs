using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Combat.Paths;
using Korvel.Content.Balance;
using Korvel.Content.Bases.Centers;
using Korvel.Content.Models;
using Korvel.Content.People;
using Korvel.Core.Blueprints;
using Korvel.Core.Types;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Content.Bases.Modules;

/// <summary>
/// The training ground: open ground with a pull-up rig, a climbing wall, a tyre run and a rope frame along the back,
/// and a running lane along the front. Each station is a sergeant's drill for two recruits at a time.
/// </summary>
public static class TrainingGroundRoom
{
    public static readonly RoomKind Kind = new()
    {
        Module = new()
        {
            Type = ModuleType.TrainingModule,
            Controller = TypeAlias.TrainingModuleController,
            Stage = ModuleStage.Grounds,
            PrepareOrder = 1,
            UnloadOrder = 3,
            Facilities = (FacilityType.Training_Ground_First, FacilityType.Training_Ground_Final),
        },
        Blueprints = () => [Blueprint()],
        Furnish = (anchor, plot) => Furnish(anchor, plot.Width, plot.Depth),
        Look = Look,
    };

    public const string BlueprintName = "TrainingModule";

    /// <summary>The stations' places along the back row, from the left.</summary>
    private static readonly double[] Row = [-21, -7, 7, 21];
    private const double RowZ = 4;
    private const double LaneZ = -9;
    private const double LaneLength = 44;

    public static EntityBuilder Blueprint() =>
        ModuleSites.Blueprint(
            BlueprintName,
            Kind.Module.Controller,
            1,
            ModuleSites.Texts(
                "training",
                "Training Ground",
                "Sergeants drill recruits here: pull-ups, the wall, the tyres, the ropes and laps of the lane."
            ),
            TrainingBalance.Ground,
            ModuleSites.Facilities(
                (Info(FacilityType.Training_Ground_Bar, TrainingBalance.Bar), 1),
                (Info(FacilityType.Training_Ground_Wall, TrainingBalance.Wall), 0),
                (Info(FacilityType.Training_Ground_Tire_Obstacle, TrainingBalance.Tyres), 0),
                (Info(FacilityType.Training_Ground_Rope_Obstacle, TrainingBalance.Rope), 0),
                (Info(FacilityType.Training_Ground_Track, TrainingBalance.Track), 0)
            )
        );

    public static SceneObject Anchor(double width, double depth, Model forSale, Model site, Model built) =>
        ModuleSites.Anchor("TrainingModule", Kind.Module.Controller, 1, forSale, site, built, anchor =>
            Furnish(anchor, width, depth)
        );

    /// <summary>Puts the ground's scene side, its stations and its tap handler on an anchor of the center's scene.</summary>
    public static TrainingModuleBehavior Furnish(SceneObject anchor, double width, double depth)
    {
        var behaviour = anchor.Add(new TrainingModuleBehavior());
        behaviour.facilities =
        [
            Station(anchor, "PullUpBars", 0, Bars(1), Bars(2), Bars(3)).Drill(Drills.PullUps.Name, x: 1.6, z: -1.1),
            Station(anchor, "ClimbingWall", 1, ClimbingWall(1), ClimbingWall(2), ClimbingWall(3))
                .Drill(Drills.Climb.Name, x: 1.8, z: .2),
            Station(anchor, "TyreRun", 2, TyreRun(1), TyreRun(2), TyreRun(3))
                .Drill(Drills.HighKnees.Name, x: 1.8, z: 0),
            Station(anchor, "RopeFrame", 3, RopeFrame(1), RopeFrame(2), RopeFrame(3))
                .Drill(Drills.Climb.Name, x: 1.5, z: .4),
            Lane(anchor),
        ];
        anchor.Add(new ModuleInputHandler());
        return behaviour;
    }

    private static FacilityInfo Info(FacilityType type, FacilityTier[] tiers) =>
        new() { facilityType = type, tiers = tiers };

    private static TrainingFacility Station(SceneObject anchor, string name, int slot, params Model[] looks) =>
        ModuleSites.Facility(
            anchor,
            new TrainingFacility(),
            name,
            new Vector3((float)Row[slot], 0, (float)RowZ),
            0,
            looks
        );

    /// <summary>Two recruits side by side in front of the equipment, the sergeant before them, the line on the left.</summary>
    private static TrainingFacility Drill(this TrainingFacility station, string clip, double x, double z) =>
        DrillStations.Equip(
            station,
            AnimationDriver.Hash(clip),
            [new Vector3((float)-x, 0, (float)z), new Vector3((float)x, 0, (float)z)],
            sergeant: new Vector3(0, 0, -5.5f),
            lineStart: new Vector3(-5, 0, -2.5f),
            lineStep: new Vector3(0, 0, -DrillStations.QueueSpacing)
        );

    /// <summary>The lane: recruits start at its left end and run laps round it; the sergeant shouts from its middle.</summary>
    private static TrackFacility Lane(SceneObject anchor)
    {
        var lane = ModuleSites.Facility(
            anchor,
            new TrackFacility(),
            "RunningLane",
            new Vector3(0, 0, (float)LaneZ),
            0,
            LaneLook
        );
        var half = (float)(LaneLength / 2);
        DrillStations.Equip(
            lane,
            AnimationDriver.Hash("Run_blend"),
            [new Vector3(-half, 0, -1.5f), new Vector3(-half, 0, 1.5f)],
            sergeant: new Vector3(0, 0, -5),
            lineStart: new Vector3(-half + 6, 0, -4.5f),
            lineStep: new Vector3(DrillStations.QueueSpacing, 0, 0),
            warp: false
        );
        var loop = lane.SceneObject.Child("Lap").Add(new PathComponent { isClosed = true });
        loop.vertices = [new(-half, 0, -1.5f), new(half, 0, -1.5f), new(half, 0, 1.5f), new(-half, 0, 1.5f)];
        lane.path = loop;
        lane._focusTarget = lane.Transform;
        return lane;
    }

    /// <summary>Two posts and a bar 1.1 in front of the hanging recruit; then a second rig; then a platform and mats.</summary>
    public static Model Bars(int look)
    {
        var rig =
            Block(.45, Drills.BarHeight + .6, .45, Iron).At(3.4, 0, 0).MirrorX()
            + Block(7.2, .3, .3, Steel).At(0, Drills.BarHeight, 0);
        var bars = rig.At(0, 0, 0);
        if (look >= 2)
            bars += Block(.4, 5, .4, Iron).At(5.2, 0, 2.6).MirrorX() + Block(10.8, .25, .25, Steel).At(0, 5, 2.6);
        if (look >= 3)
            bars += Floors.Mat(12, 6, Rubber.Light(.15)).At(0, 0, 1.2) + Props.Flag(Green).At(6.6, 0, 3.6);
        return bars.At(0, 0, 0);
    }

    /// <summary>A timber wall to scale; then a taller one with a ladder at its back; then a cargo net and a flag.</summary>
    public static Model ClimbingWall(int look)
    {
        var height = look >= 2 ? 7.5 : 6;
        var wall =
            Box(8.4, height, 1.1, Timber, .15).At(0, 0, 1.6)
            + Block(.5, height + .5, .5, Wood.Dark(.2)).At(4.3, 0, 1.6).MirrorX()
            + Box(1.2, .3, .5, Wood).Row(3, 2.6).At(0, height * .35, 1.0)
            + Box(1.2, .3, .5, Wood).Row(3, 2.6).At(0, height * .7, 1.0);
        if (look >= 2)
            wall += Props.Ladder(height).At(0, 0, 2.6);
        if (look >= 3)
            wall += Block(7.6, .15, 3.2, Khaki.Dark(.2)).At(0, 0, 4) + Props.Flag(Orange).At(5.5, 0, 3.4);
        return wall;
    }

    /// <summary>Two rows of tyres to step through; longer rows; then sandbags to finish on.</summary>
    public static Model TyreRun(int look)
    {
        var rows = look >= 2 ? 5 : 3;
        var run = Props.Tyre().Grid(2, rows, 2.6, 2.4).At(0, 0, 1.2 + (rows - 1) * 1.2);
        if (look >= 3)
            run += Props.Sandbags(6, 2).At(0, 0, 1.2 + rows * 2.4 + .6) + Props.TrafficCone().At(4, 0, 1).MirrorX();
        return run + Props.TrafficCone().At(-3.6, 0, .4);
    }

    /// <summary>A frame with two ropes; three ropes and a taller beam; then a net slung beside them.</summary>
    public static Model RopeFrame(int look)
    {
        var height = look >= 2 ? 11 : 9.5;
        var ropes = look >= 2 ? 3 : 2;
        var frame =
            Block(.5, height, .5, Timber).At(3.6, 0, 1.2).MirrorX()
            + Block(7.7, .45, .45, Timber).At(0, height - .45, 1.2)
            + Block(.16, height - 1.2, .16, Khaki).Row(ropes, 3).At(0, .6, 1.2);
        if (look >= 3)
            frame +=
                Beam(.12, Khaki.Dark(.2), (-3.4, .4, 2.2), (-3.4, height - 1, 2.2))
                + Block(.12, height - 2, 2.4, Khaki.Dark(.3)).At(3.9, .8, 2.2)
                + Floors.Mat(9, 4, Sand).At(0, 0, 1.4);
        return frame;
    }

    /// <summary>A dirt lane with a start line; hurdles down its middle; then a finish arch and a bench.</summary>
    public static Model LaneLook(int look)
    {
        var lane =
            Block(LaneLength + 4, .05, 6, Dirt.Dark(.12)).Up(Floors.Level)
            + Block(LaneLength + 4, .07, .4, White).At(0, Floors.Level, 3.2).MirrorZ()
            + Block(.5, .07, 6, White).At(-LaneLength / 2 + 2, Floors.Level, 0);
        if (look >= 2)
            lane += (Block(.2, 1.4, .2, White).At(1.3, 0, 0).MirrorX() + Block(2.8, .25, .2, Red).Up(1.3))
                .Row(4, 8)
                .At(0, 0, 0);
        if (look >= 3)
            lane +=
                Block(.5, 6, .5, Steel).At(3.8, 0, 0).MirrorX().At(LaneLength / 2 - 3, 0, 0)
                + Block(8, 1, .4, Red).At(LaneLength / 2 - 3, 6, 0)
                + Furniture.Bench(8).At(0, 0, 5);
        return lane;
    }

    /// <summary>The room as it stands on its plot.</summary>
    public static Model Look(PlotPlan plot) => Fittings(plot.Width, plot.Depth);

    // The stations and the lane are the training ground's facilities; the ground itself only carries the sign.
    private static Model Fittings(double w, double d) =>
        Floors.Plain(w, d, Dirt.Light(.35)) + Props.Signpost("Training", Green).At(w / 2 - 3, d / 2 - 3);
}
