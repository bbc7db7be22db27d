/*
 * Builds the clips of daily life: gaits, sleep, sitting, eating, talking and death. Clips with a
 * steady rhythm compute the pose from Wave and Swell, while those with distinct stages pass key
 * poses to Keys. Shared base poses such as Seated, Lying and AtTable sit at the end as properties,
 * so the fields above can use them during static initialisation. PersonAnimations picks up the
 * public fields by reflection, puts Idle first, and reuses the names of Idle, Walk and Run for the
 * zombies' versions. Rising continues from the last pose of Death.
 */
using Korvel.Content.Models;
using static Korvel.Content.People.ClipKit;

namespace Korvel.Content.People;

/// <summary>Getting about, resting and being sociable. Sitters and sleepers have their root on the floor under the seat or bed.</summary>
public static class Everyday
{
    /// <summary>
    /// The glance is Wave times Swell, so the head stays near the middle whenever either of them is
    /// small, and doesn't sway evenly.
    /// </summary>
    public static readonly PersonState Idle = new("Idle", 5, t =>
        Stand.Breathing(t).Move(.08 * Wave(t), -.02, 0).Look(0, 16 * Wave(t) * Swell(t))
    );
    public static readonly PersonState Walk = ClipKit.Walk("Walk_blend", Walking);
    public static readonly PersonState Run = ClipKit.Run("Run_blend", Running);

    /// <summary>Hands out in front: for trays, pots, parcels and the food cart.</summary>
    public static readonly PersonState Carry = ClipKit.Walk("walk_with_something", t => Laden(Walking(t)));
    /// <summary>
    /// Goes through the same Laden as Carry, so the hands and the load keep their place when the
    /// person starts or stops walking.
    /// </summary>
    public static readonly PersonState CarryIdle = new("stand_with_something", 3, t => Laden(Stand.Breathing(t)));
    /// <summary>
    /// Left comes after Steps and replaces that arm's swing with a hand held against the body. The
    /// right arm keeps what Steps gave it.
    /// </summary>
    public static readonly PersonState Limp = ClipKit.Walk("limp", t =>
        Steps(t, 1, .3, .3).Lean(14, 0, 7 * Wave(t)).Look(8).Left(.3, 3.4, .95)
    );

    /// <summary>
    /// Falls by .66 s, bounces .3 up at .75 of the clip, and settles. FeetFree is already set on
    /// the first key, as on those after it, so the feet don't change mode halfway through.
    /// Rising.Lying repeats the last key, so change the two together.
    /// </summary>
    public static readonly PersonState Death = new(
        "death",
        1.1,
        Keys(
            (0, Stand with { FeetFree = true }),
            (.2, Staggered),
            (.6, Fallen),
            (.75, Fallen.Move(0, .3, -.1).Look(14).Feet(.9, .7, .7)),
            (1, Fallen.Move(0, 0, -.15))
        )
    )
    {
        // Loops is true by default, and a looping death would put the body back on its feet.
        Loops = false,
    };

    /// <summary>
    /// The hands rise with the same Wave as the chest, so they seem to rest on it.
    /// </summary>
    public static readonly PersonState SleepOnBack = new("Sleep_1_idle", 4, t =>
        Lying.Hands(.55, 3.3, .95 + .08 * Wave(t)).Lean(1.5 * Wave(t)).Look(6, 18)
    );
    /// <summary>
    /// Begins with the sleeper on the back and tips it over, so the bed height still comes from
    /// Lying. The extra .45 raises the body for its new side.
    /// </summary>
    public static readonly PersonState SleepOnSide = new("Sleep_2_idle", 4, t =>
        Lying
            .Tip(90, 90, -90)
            .Move(0, .45, 0)
            .Feet(.45, 1.1, -.3)
            .Right(.5, 4.5, 1.5)
            .Left(-.6, 3.9, 1.4)
            .Lean(8 + 1.5 * Wave(t))
            .Look(8)
    );
    public static readonly PersonState LieAsPatient = new("lie_patient", 3, t =>
        Lying.Right(.4, 3.3, .95).Lean(1.5 * Wave(t, 2)).Look(6, 14 * Wave(t))
    );

    /// <summary>
    /// Breathing runs at a different rate from the glance, which keeps the clip from looking
    /// mechanical.
    /// </summary>
    public static readonly PersonState Sit = new("sit", 5, t =>
        Seated.Lean(2 * Wave(t, 2)).Look(0, 18 * Wave(t) * Swell(t))
    );
    /// <summary>
    /// A slow Wave carries the hand .25 to either side along the line, and a quicker one makes the
    /// strokes. Height and depth are .25 out of phase, so the strokes curl instead of running along
    /// a straight line.
    /// </summary>
    public static readonly PersonState SitAndWrite = new("sit_write", 2, t =>
        Seated
            .Lean(12)
            .Look(12)
            .Right(.5 + .25 * Wave(t), 4.4 + .06 * Wave(t, 6), 1.5 + .1 * Wave(t, 6, .25))
            .Left(-.9, 4.3, 1.4)
            .Point(55, -25)
    );
    /// <summary>
    /// The hands take turns: where one is at 4.45 the other is at 4.15.
    /// </summary>
    public static readonly PersonState SitAndType = new("sit_type", 2, t =>
        Seated
            .Lean(6)
            .Look(2, 6 * Wave(t))
            .Right(.6, 4.3 + .15 * Wave(t, 6), 1.7)
            .Left(-.6, 4.3 - .15 * Wave(t, 6), 1.7)
    );
    public static readonly PersonState SitAndTalk = new("sit_talk", 3, t =>
        Seated.Look(5 * Wave(t, 4), 8 * Wave(t)).Right(1.3 + .3 * Wave(t, 2), 4.2 + .3 * Wave(t, 3), 1.4)
    );
    /// <summary>
    /// Reaches for the plate at .2, has the food at the mouth from .55 to .7, then starts over from
    /// the first pose. Only the right hand moves.
    /// </summary>
    public static readonly PersonState Eat = new(
        "eat",
        1.5,
        Keys((0, AtTable.Look(14)), (.2, AtTable.Look(14).Right(.4, 4.2, 1.7)), (.55, Biting), (.7, Biting.Look(-4)))
    );
    public static readonly PersonState SitAndRead = new("sit_read", 4, t => Reading(Seated, t));
    /// <summary>
    /// Lean drifts from -6 to 6, from sitting back to bending towards the show.
    /// </summary>
    public static readonly PersonState Watch = new("watch", 4, t =>
        Seated.Lean(-6 + 12 * Swell(t)).Look(-4 + 3 * Wave(t, 5)).Hands(.5, 3.1, 1.25)
    );
    /// <summary>
    /// Built on Stand and not on Seated, whose height depends on the furniture. The hips drop by
    /// 2.1 and the feet go 1.7 ahead.
    /// </summary>
    public static readonly PersonState SitOnGround = new("sit_ground", 4, t =>
        Stand.Move(0, -2.1, 0).Feet(.75, .45, 1.7).Hands(.8, 3.9, 1.8 + .1 * Wave(t, 3)).Lean(8 + 2 * Wave(t))
    );
    /// <summary>
    /// Opposite hand heights, 4.1 against 3.7 at the extremes, turn the wheel. The small quick Move
    /// is the shaking of the road.
    /// </summary>
    public static readonly PersonState Drive = new("drive", 3, t =>
        Seated.Right(.65, 3.9 + .2 * Wave(t), 1.6).Left(-.65, 3.9 - .2 * Wave(t), 1.6).Move(0, .04 * Wave(t, 9), 0)
    );
    public static readonly PersonState Passenger = new("passenger", 3, t =>
        Seated.Move(0, .05 * Wave(t, 9), 0).Lean(0, 0, 3 * Wave(t, 2)).Look(0, 25 * Wave(t))
    );

    public static readonly PersonState Shower = new("shower", 2, t =>
        Stand
            .Right(1.35, 5.9 + .3 * Wave(t, 4), .3)
            .Left(.2 * Wave(t, 3, .25) - .2, 3.7 + .4 * Wave(t, 3), 1)
            .Tip(0, 14 * Wave(t))
            .Look(-12, 0, 6 * Wave(t, 2))
    );
    public static readonly PersonState Wash = new("wash", 1.5, t =>
        Stand.Lean(16).Look(12).Right(.3, 3.9, 1.6 + .2 * Wave(t, 4)).Left(-.3, 3.9, 1.6 - .2 * Wave(t, 4))
    );
    /// <summary>
    /// The first and last keys are the same pose, so the loop closes cleanly. The cup is at the
    /// mouth from .9 s to 1.65 s.
    /// </summary>
    public static readonly PersonState Drink = new(
        "drink",
        3,
        Keys(
            (0, Stand.Right(1, 3.5, 1.3).Point(0)),
            (.3, Sipping),
            (.55, Sipping.Look(-6)),
            (.8, Stand.Right(1, 3.5, 1.3).Point(0))
        )
    );
    /// <summary>
    /// The hands go from 2.6 at the bent legs up to 6 over the head, then down to 4.1 at the chest.
    /// </summary>
    public static readonly PersonState Dress = new(
        "dress",
        2,
        Keys(
            (0, Stand.Lean(35).Move(0, -.4, -.3).Hands(.8, 2.6, 1.4)),
            (.3, Stand.Hands(1.1, 3, 1.3)),
            (.6, Stand.Hands(1.4, 6, 1.3).Look(12)),
            (.8, Stand.Hands(.6, 4.1, 1).Look(14))
        )
    );
    /// <summary>
    /// Breathing is applied before Reading, which then sets the hands and so keeps the book still.
    /// </summary>
    public static readonly PersonState Read = new("read", 4, t => Reading(Stand.Breathing(t), t));
    public static readonly PersonState Talk = new("talk", 3, t =>
        Stand
            .Breathing(t)
            .Look(5 * Wave(t, 4), 8 * Wave(t))
            .Right(1.5 + .3 * Wave(t, 2), 3.5 + .4 * Wave(t, 3), 1.2)
            .Left(-1.5, 2.6 + .8 * Swell(t), .4 + .8 * Swell(t))
    );
    public static readonly PersonState Admire = new("admire", 4, t =>
        Stand.Breathing(t).Right(.3, 4.7, 1.3).Left(.3, 3.4, 1).Look(-10, 10 * Wave(t), 5)
    );
    public static readonly PersonState WaveHello = new("wave", 1, t =>
        Stand.Right(2.3 + .5 * Wave(t, 2), 6.2, .4).Lean(0, 0, 4).Look(-6)
    );
    /// <summary>
    /// The feet leave the ground later than the body starts to rise. Max holds them at .45 until
    /// Swell passes about .31, when the body is back near its standing height; at the top the body
    /// is at .8 and the feet at 1.35.
    /// </summary>
    public static readonly PersonState Cheer = new("cheer", .7, t =>
        Stand
            .Move(0, 1.1 * Swell(t) - .3, 0)
            .Feet(.7, .45 + Math.Max(0, 1.3 * Swell(t) - .4), 0)
            .Hands(2.1, 5.3 + 1.2 * Swell(t), .5)
            .Look(-14)
    );
    /// <summary>
    /// The body dips twice as often as it sways, because Swell gets a 2 there. The hands trade
    /// heights between 3.5 and 5.9.
    /// </summary>
    public static readonly PersonState Dance = new("dance", 1.1, t =>
        Stand
            .Feet(.9, .45, 0)
            .Move(.35 * Wave(t), -.15 - .3 * Swell(t, 2), 0)
            .Lean(0, 18 * Wave(t), 8 * Wave(t))
            .Right(1.8, 4.7 + 1.2 * Wave(t), 1.1)
            .Left(-1.8, 4.7 - 1.2 * Wave(t), 1.1)
            .Look(8 * Wave(t, 2))
    );
    /// <summary>
    /// The tiny quick sideways Move is a tremble on a pose that is otherwise still.
    /// </summary>
    public static readonly PersonState Cower = new("cower", 1, t =>
        Stand.Move(.03 * Wave(t, 8), -1.2, -.3).Feet(.75, .45, 0).Lean(32).Look(16).Hands(1.3, 6.1, .6)
    );

    /// <summary>
    /// Sinks the body by 2.3 less the seat height, so a change to Furniture.SeatHeight moves every
    /// sitter built on this pose. The feet stay at floor height.
    /// </summary>
    internal static Pose Seated =>
        Stand.Move(0, Furniture.SeatHeight - 2.3, -.1).Feet(.62, .45, 1.15).Hands(.9, 3.15, 1.05);

    /// <summary>On the back at bed height, the head towards −Z.</summary>
    internal static Pose Lying =>
        (Stand with { FeetFree = true }).Tip(-90).Move(0, Furniture.BedHeight - 2.05, .7).Look(8);

    private static Pose Staggered =>
        (Stand with { FeetFree = true }).Tip(-18).Lean(-12).Look(-15).Move(0, -.1, -.4).Hands(2.2, 4.6, 1.4);

    /// <summary>
    /// Arms and head are uneven on purpose of the pose: one hand lies high at 5.4, the other low at
    /// 3.2. Rising starts from here, so moving it also moves where the dead get up.
    /// </summary>
    internal static Pose Fallen =>
        (Stand with { FeetFree = true })
            .Tip(-87)
            .Move(0, -1.95, -1.3)
            .Feet(1.1, .5, -.1)
            .Right(3.2, 5.4, -.3)
            .Left(-3, 3.2, -.3)
            .Look(6, 25);

    private static Pose AtTable => Seated.Lean(8).Right(.8, 4.35, 1.5).Left(-1, 4.2, 1.3).Point(20, -45);

    /// <summary>
    /// Lifts only the right hand of AtTable, from 4.35 to 5, and turns what it holds towards the
    /// mouth.
    /// </summary>
    private static Pose Biting => AtTable.Right(.7, 5, 1.6).Point(-10, -120);

    private static Pose Sipping => Stand.Right(.35, 5.1, 1.6).Point(-55).Look(-14);

    /// <summary>
    /// Clears the sway of chest, hips and head first, or the load would rock with each step. The
    /// legs of the given gait stay as they are.
    /// </summary>
    private static Pose Laden(Pose pose) =>
        (pose with { Chest = default, Hips = default, Head = Stand.Head })
            .Hands(HandItems.CarryReach, 3.7, 1.6)
            .Point(0);

    /// <summary>
    /// Takes t as well as the pose, because the pose is already fixed for this moment and the head
    /// still has to follow the lines.
    /// </summary>
    private static Pose Reading(Pose pose, double t) =>
        pose.Hands(HandItems.CarryReach, 3.9, 1.5).Point(-35).Look(16, 7 * Wave(t, 3));
}
