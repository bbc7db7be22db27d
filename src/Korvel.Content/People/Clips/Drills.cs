/*
 * Builds looping exercise clips, each a function from a share of the clip to a whole pose. A clip
 * starts from a base pose such as Stand or Prone and chains changes driven by Swell or Wave, or
 * gives key poses to Keys. PersonAnimations collects the public fields by reflection, so a new
 * PersonState field here joins the shared controller by itself. The poses at the end are
 * properties because static fields are set from top to bottom: as fields they would still be unset
 * when Punch and Jump build their keys.
 */
using static Korvel.Content.People.ClipKit;

namespace Korvel.Content.People;

/// <summary>Exercise. None of it moves the root: a course moves the person while the clip plays.</summary>
public static class Drills
{
    /// <summary>Height of the bar that <see cref="PullUps"/> hangs from, 1.1 in front of the root.</summary>
    public const double BarHeight = 7.6;

    /// <summary>
    /// Tip and Move share one Swell, so the body flattens as it sinks: 70 and -1.15 where Swell is
    /// 0, 83 and -1.65 where it is 1. The hand target stays put meanwhile.
    /// </summary>
    public static readonly PersonState PushUps = new("push_ups", 1.2, t =>
        (Stand with { HandsFixed = true, FeetFree = true })
            .Tip(70 + 13 * Swell(t))
            .Move(0, -1.15 - .5 * Swell(t), 0)
            .Hands(1.7, .4, 1.7)
            .Look(-35)
    );

    /// <summary>
    /// The tip goes from -80 to -30 while Lean curls the trunk by up to 35 more. The foot target is
    /// constant, so the feet stay planted as the body comes up.
    /// </summary>
    public static readonly PersonState SitUps = new("sit_ups", 1.5, t =>
        Stand
            .Move(0, -1.95, 0)
            .Tip(-80 + 50 * Swell(t))
            .Lean(35 * Swell(t))
            .Feet(.6, .45, 1.6)
            .Hands(1.3, 5.7, -.2)
            .Look(12)
    );

    /// <summary>
    /// The hands follow an arc of radius 2.2 around (1.5, 4.4). Its angle in radians runs from .15
    /// to 2.85, which takes a hand from about (1.83, 2.22) by the thigh, out to (3.69, 4.24), and
    /// up to (2.13, 6.51).
    /// </summary>
    public static readonly PersonState JumpingJacks = new("jumping_jacks", .9, t =>
        Stand
            .Move(0, .55 * Swell(t, 2) - .15, 0)
            .Feet(.55 + .85 * Swell(t), .45 + .5 * Swell(t, 2), 0)
            .Hands(1.5 + 2.2 * Math.Sin(.15 + 2.7 * Swell(t)), 4.4 - 2.2 * Math.Cos(.15 + 2.7 * Swell(t)), .2)
    );

    /// <summary>
    /// The hips go back .55 as they sink 1.15, and Look gives back 15 of the 20 degrees of lean so
    /// that the face stays nearly level.
    /// </summary>
    public static readonly PersonState Squats = new("squats", 1.5, t =>
        Stand
            .Feet(.85, .45, 0)
            .Move(0, -1.15 * Swell(t), -.55 * Swell(t))
            .Lean(20 * Swell(t))
            .Look(-15 * Swell(t))
            .Hands(1.1, 4.4 + .7 * Swell(t), 2.2)
    );

    /// <summary>Barbell.</summary>
    public static readonly PersonState Lift = new("lift", 2, t =>
        Stand
            .Feet(.9, .45, 0)
            .Move(0, -.6 + .55 * Swell(t), 0)
            .Hands(1.7, 4.2 + 2.1 * Swell(t), 1.3)
            .Point(0)
            .Look(-12 * Swell(t))
    );

    /// <summary>Dumbbell.</summary>
    public static readonly PersonState Curl = new("curl", 1.4, t =>
        Stand
            .Feet(.8, .45, 0)
            .Right(1.55, 2.3 + 1.9 * Swell(t), .4 + .8 * Math.Sqrt(Swell(t)))
            .Left(-1.25, 3, .1)
            .Point(0, 90)
            .Look(10, 20)
    );

    /// <summary>
    /// The hand target is the constant bar, and only the body travels: from 1.2 to 2.6 in height,
    /// and from .2 to -.15 in depth.
    /// </summary>
    public static readonly PersonState PullUps = new("pull_ups", 1.8, t =>
        (Stand with { HandsFixed = true, FeetFree = true })
            .Move(0, 1.2 + 1.4 * Swell(t), .2 - .35 * Swell(t))
            .Hands(1.7, BarHeight, 1.1)
            .Feet(.5, .9, -.7)
            .Look(-14)
    );

    /// <summary>
    /// Starts and ends in Guard, so the loop closes without a jump. The jab lands at .165 s and the
    /// cross at .605 s.
    /// </summary>
    public static readonly PersonState Punch = new(
        "punch",
        1.1,
        Keys((0, Guard), (.15, Jab), (.35, Guard), (.55, Cross), (.8, Guard))
    );

    /// <summary>A run at a fixed pace, on the spot.</summary>
    public static readonly PersonState Treadmill = new("treadmill", .6, Running);

    /// <summary>
    /// The hands are held at one spot, so the motion is left to the legs and a roll of 5 either
    /// way.
    /// </summary>
    public static readonly PersonState HighKnees = new("high_knees", .6, t =>
        Steps(t, .45, 1.5, -.15).Hands(1.9, 3.5, .9).Lean(0, 0, 5 * Wave(t)).Look(12)
    );

    /// <summary>
    /// The hands swing against each other: where Wave is 1, the right is 1.5 behind the root and
    /// the left 1.5 in front.
    /// </summary>
    public static readonly PersonState March = new("march", .9, t =>
        Steps(t, 1, 1, .1).Lean(-6).Right(1.5, 3, -1.5 * Wave(t)).Left(-1.5, 3, 1.5 * Wave(t))
    );

    public static readonly PersonState Balance = new("balance", 1.6, t =>
        Steps(t, .7, .35, .1).Hands(3.6, 4.4, .1).Lean(4, 0, 12 * Wave(t)).Look(14)
    );

    /// <summary>
    /// The feet are set one by one because Feet takes one position for both. Hand and foot of a
    /// side work in opposition: where Wave is 1, the right foot is at 1.35 and the right hand at 2,
    /// the left foot at .45 and the left hand at 3.4.
    /// </summary>
    public static readonly PersonState Crawl = new("crawl", 1.1, t =>
        (
            Prone with
            {
                HandsFixed = true,
                RightFoot = new(.9f, .9f + .45f * (float)Wave(t), 0),
                LeftFoot = new(-.9f, .9f - .45f * (float)Wave(t), 0),
            }
        )
            .Move(0, -1.85, 0)
            .Lean(-14, 0, 8 * Wave(t))
            .Right(1.3, .4, 2.7 - .7 * Wave(t))
            .Left(-1.3, .4, 2.7 + .7 * Wave(t))
    );

    /// <summary>
    /// The raised hand goes with the opposite raised foot. Where Wave is 1, the right hand is at
    /// 6.2 and the left foot at 1.55, while the left hand is at 4.6 and the right foot at .45.
    /// </summary>
    public static readonly PersonState Climb = new("climb", 1, t =>
        (
            Stand with
            {
                RightFoot = new(.65f, 1 - .55f * (float)Wave(t), .8f),
                LeftFoot = new(-.65f, 1 + .55f * (float)Wave(t), .8f),
            }
        )
            .Right(1.4, 5.4 + .8 * Wave(t), 1.3)
            .Left(-1.4, 5.4 - .8 * Wave(t), 1.3)
            .Lean(0, 0, 5 * Wave(t))
            .Look(-18)
    );

    /// <summary>
    /// The feet are tucked up to 3.5 at the top, and the landing sinks .1 deeper than the crouch
    /// that starts the jump.
    /// </summary>
    public static readonly PersonState Jump = new(
        "jump",
        1,
        Keys(
            (0, Crouched),
            (.4, Stand.Move(0, 2.4, 0).Feet(.65, 3.5, .2).Hands(1.9, 6, .8)),
            (.75, Crouched.Move(0, -.1, 0))
        )
    );

    /// <summary>Front crawl, with the waterline at the root.</summary>
    public static readonly PersonState Swim = new("swim", 1.4, t =>
        Kicking(t)
            .Move(0, -2.8, 0)
            .Lean(0, 16 * Wave(t))
            .Right(2, 4.4 + 2 * Wave(t, 1, .25), 1.7 * Wave(t))
            .Left(-2, 4.4 - 2 * Wave(t, 1, .25), -1.7 * Wave(t))
    );

    /// <summary>Gliding under water, level with the root.</summary>
    public static readonly PersonState Dive = new("dive", 2, t =>
        Kicking(t).Move(0, -2.7 + .15 * Wave(t), 0).Hands(1.6 + 1.5 * Swell(t), 6.5 - 2.2 * Swell(t), .6)
    );

    /// <summary>
    /// Also the ready pose of fists, club and kick in WeaponStates, so a change here moves those
    /// attacks too. Look undoes the turn of Lean, 12 against -12, to keep the face forward.
    /// </summary>
    internal static Pose Guard =>
        Stand.Stance(.75, .6).Move(0, -.25, 0).Lean(8, 12).Look(0, -12).Right(.8, 4.4, 1.2).Left(-.8, 4.5, 1.5);

    /// <summary>
    /// Shared with the blows of fists and club. The body turns by -48 and Look by 45, which keeps
    /// the eyes on the target.
    /// </summary>
    internal static Pose Cross => Guard.Move(0, -.05, .45).Lean(8, -48).Look(0, 45).Right(1.9, 4.7, 2.3);

    private static Pose Jab => Guard.Move(0, 0, .25).Lean(4, 16).Look(0, -16).Left(-1.6, 4.7, 2.3);

    private static Pose Crouched => Stand.Move(0, -.9, -.3).Lean(24).Look(-18).Hands(1.6, 2.5, -.7);

    /// <summary>
    /// Look raises the head by 48, since a body tipped by 88 would otherwise face the floor.
    /// </summary>
    private static Pose Prone => (Stand with { FeetFree = true }).Tip(88).Look(-48);

    /// <summary>
    /// The feet beat in opposition, so one is .5 forward when the other is .5 back.
    /// </summary>
    private static Pose Kicking(double t) =>
        Prone with
        {
            RightFoot = new(.55f, .55f, .5f * (float)Wave(t, 3)),
            LeftFoot = new(-.55f, .55f, -.5f * (float)Wave(t, 3)),
        };
}
