/*
 * Defines looping work motions as states: a name, a length in seconds and a function from the
 * clip's share, 0 to 1, to a pose. Steady motions compute the pose from Wave and Swell in whole
 * turns, so the end meets the start. Motions with distinct phases ease through the private poses
 * at the bottom with Keys, which returns to the first pose because no list here has a key at 1.
 * ClipKit.Bake samples either sort into an animation clip.
 */
using static Korvel.Content.People.ClipKit;

namespace Korvel.Content.People;

/// <summary>Work. Each state's summary names the hand item it is made for, if any.</summary>
public static class Chores
{
    /// <summary>Busy hands at a counter, machine or locker: the state to use when no other fits.</summary>
    public static readonly PersonState Operate = new("Action", 2, t =>
        Stand
            .Lean(7, 6 * Wave(t))
            .Look(8)
            .Right(.8 + .3 * Wave(t, 2), 3.8 + .3 * Wave(t, 3), 1.7)
            .Left(-.8, 3.8 - .3 * Wave(t, 2), 1.6 + .2 * Wave(t, 3))
    );

    /// <summary>
    /// The body pitches three times in 1.6 seconds while the head shakes six times. At 30 samples a
    /// second that leaves 8 per shake; many more turns would look ragged.
    /// </summary>
    public static readonly PersonState Yell = new("SGT_screaming", 1.6, t =>
        Stand
            .Stance(.8, .3)
            .Move(0, -.12, 0)
            .Lean(8 + 10 * Swell(t, 3), -12)
            .Look(-14 + 6 * Wave(t, 6))
            .Right(1.3, 4.9 + .6 * Wave(t, 3), 1.7 + .4 * Swell(t, 3))
            .Left(-1.25, 3, .1)
    );

    /// <summary>
    /// The hand is up by .16 (about 0.4 s), stays there until .7 with a slight drift of the head,
    /// and is down at .9. The last tenth eases from Attention to Attention, a short rest before the
    /// next salute.
    /// </summary>
    public static readonly PersonState Salute = new(
        "salute",
        2.4,
        Keys(
            (0, Attention),
            (.08, HandRising),
            (.16, Saluting),
            (.7, Saluting.Look(-2)),
            (.8, HandRising),
            (.9, Attention)
        )
    );
    /// <summary>
    /// Breathing defaults to two breaths a clip, so each takes 1.5 seconds.
    /// </summary>
    public static readonly PersonState StandAtAttention = new("attention", 3, t => Attention.Breathing(t));
    /// <summary>
    /// The negative z puts the hands behind the back. The head sweeps 30 degrees to one side at a
    /// quarter of the clip and to the other at three quarters.
    /// </summary>
    public static readonly PersonState Supervise = new("supervise", 5, t =>
        Stand.Feet(.85, .45, 0).Breathing(t).Hands(.45, 2.9, -.9).Lean(-4).Look(0, 30 * Wave(t))
    );

    /// <summary>Hammer.</summary>
    public static readonly PersonState Hammer = new(
        "hammer",
        .7,
        Keys((0, Struck), (.55, Braced.Lean(-4, 14).Right(1.7, 5.7, .6).Point(-105)), (.75, Struck.Move(0, -.1, 0)))
    );

    /// <summary>Wrench; kneeling.</summary>
    public static readonly PersonState Repair = new("repair", 1, t =>
        Kneeling.Right(.8 + .4 * Wave(t), 3.9, 1.7).Left(-.8, 4.2, 1.8).Point(-10, -30 - 30 * Wave(t))
    );

    /// <summary>Ladle.</summary>
    public static readonly PersonState Cook = new("cook", 1.1, t =>
        Stand
            .Lean(5, 5 * Wave(t))
            .Look(14)
            .Right(.5 + .35 * Wave(t), 5, 1.7 + .3 * Wave(t, 1, .25))
            .Left(-1.25, 3, .1)
            .Point(40)
    );

    /// <summary>Knife.</summary>
    public static readonly PersonState Chop = new("chop", .4, t =>
        Stand.Lean(10).Look(16).Right(.5, 3.7 + .6 * Swell(t), 1.6).Left(-.6, 3.7, 1.7).Point(-25 * Swell(t), -15)
    );

    /// <summary>Ladle.</summary>
    public static readonly PersonState Serve = new(
        "serve",
        1.6,
        Keys(
            (0, Scooping),
            (.35, Stand.Right(1.2, 4.6, 1.3).Point(0)),
            (.6, Pouring),
            (.75, Pouring.Point(15, -10, 70))
        )
    );

    /// <summary>Syringe; beside a bed.</summary>
    public static readonly PersonState Treat = new("treat", 2.4, t =>
        Stand
            .Lean(24 + 5 * Swell(t, 2), 10 * Wave(t))
            .Look(10)
            .Right(.7, 4.1 + .3 * Wave(t, 2), 1.8)
            .Left(-.7 + .3 * Wave(t, 3), 3.8, 1.9)
            .Point(30, -15)
    );

    /// <summary>Clipboard.</summary>
    public static readonly PersonState TakeNotes = new("take_notes", 3, t =>
        Stand
            .Breathing(t)
            .Right(.5, 3.6, 1.3)
            .Left(-.3 + .2 * Wave(t, 5), 4.2, 1.4)
            .Point(-25, -50)
            .Look(20 - 22 * Swell(t))
    );

    /// <summary>Mop.</summary>
    public static readonly PersonState Mop = new("mop", 1.4, t =>
        Stand
            .Stance(.7, .4)
            .Move(0, -.15, 0)
            .Lean(16, 18 * Wave(t))
            .Right(.4, 3.9, 1.1)
            .Left(0, 3.3, 1.7)
            .Point(52, 28 * Wave(t))
            .Look(10)
    );

    /// <summary>Shovel.</summary>
    public static readonly PersonState Dig = new(
        "dig",
        1.4,
        Keys(
            (0, Digging),
            (.3, Digging.Lean(18).Move(0, -.35, .2).Point(46)),
            (.65, Digging.Lean(-14, -25).Point(0, -35))
        )
    );

    /// <summary>Axe.</summary>
    public static readonly PersonState SplitWood = new(
        "split_wood",
        1.3,
        Keys(
            (0, Hewn),
            (.55, Braced.Lean(-10, 15).Right(1.5, 5.8, .9).Left(.5, 5, 1.3).Point(-70)),
            (.72, Hewn.Move(0, -.1, 0))
        )
    );

    /// <summary>Binoculars.</summary>
    public static readonly PersonState Binoculars = new("binoculars", 6, t =>
        Stand.Tip(0, 25 * Wave(t)).Hands(.72, 5.5, 1.45).Point(0, 25 * Wave(t))
    );

    /// <summary>
    /// The hands move in opposition, one at 4.1 while the other is at 3.3, twice a clip.
    /// </summary>
    public static readonly PersonState Rummage = new("rummage", 1.4, t =>
        Kneeling.Lean(14).Right(.7, 3.7 + .4 * Wave(t, 2), 1.8).Left(-.7, 3.7 - .4 * Wave(t, 2), 1.8)
    );

    /// <summary>
    /// The poses from here down are computed properties for a reason: static fields initialise in
    /// textual order, and the Keys calls above read these poses at that moment. As static fields
    /// declared here they would not be set yet.
    /// </summary>
    private static Pose Attention => Stand.Feet(.5, .45, 0).Hands(1.45, 2.15, 0).Lean(-3).Look(-3);

    /// <summary>
    /// A waypoint that carries the hand wide and forward, at x 1.8 and z 1.6; without it the hand
    /// would go straight from hip to head.
    /// </summary>
    private static Pose HandRising => Attention.Right(1.8, 4.1, 1.6);

    private static Pose Saluting => Attention.Right(1.3, 6, .95);

    /// <summary>
    /// The shared footing of Struck, Hewn, Digging and both backswings, so a change here shifts
    /// hammering, splitting wood and digging together.
    /// </summary>
    private static Pose Braced => Stand.Stance(.75, .45).Move(0, -.15, 0).Left(-.8, 3.7, 1.6);

    /// <summary>
    /// The blow is quicker than the lift: of 0.7 seconds, the hammer rises for about 0.39 and falls
    /// in 0.14. The key at .75 sits .1 lower, so the body recovers upward into the next stroke.
    /// </summary>
    private static Pose Struck => Braced.Lean(18, -8).Look(8).Right(.8, 3.9, 1.7).Point(0, -10);

    /// <summary>
    /// Both hands are near the middle, x .2 and -.2, to share one handle.
    /// </summary>
    private static Pose Hewn => Braced.Lean(30).Move(0, -.25, 0).Right(.2, 3.8, 1.8).Left(-.2, 3.7, 1.4).Point(72);

    /// <summary>
    /// The thrust deepens the tool's angle from 35 to 46, then the throw brings it to 0 as the body
    /// leans back.
    /// </summary>
    private static Pose Digging => Braced.Lean(16).Right(.7, 3.4, .8).Left(.1, 3.3, 1.8).Point(35, -8);

    /// <summary>
    /// The feet are set one by one because they differ: the right goes behind and .1 higher, the
    /// left in front, and the hips drop 1.1.
    /// </summary>
    private static Pose Kneeling =>
        (Stand with { RightFoot = new(.6f, .55f, -1.2f), LeftFoot = new(-.65f, .45f, .9f) })
            .Move(0, -1.1, 0)
            .Lean(12)
            .Look(8);

    private static Pose Scooping => Stand.Lean(10, 22).Look(14).Right(1.3, 4.3, 1.4).Point(35, 25);

    /// <summary>
    /// Serve holds this from .6 to .75 while only the ladle tips over, then swings back to
    /// Scooping.
    /// </summary>
    private static Pose Pouring => Stand.Lean(14, -12).Right(.8, 4.5, 2.1).Point(5, -10);
}
