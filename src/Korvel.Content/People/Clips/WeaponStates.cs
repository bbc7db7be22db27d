/*
 * Builds six clips for each weapon: ready, walk, run, attack, reload and strafe. Gun, Melee and
 * Zombie are the three recipes, and each static field calls one with its own hand positions or
 * poses. Melee and Zombie share Strike for the blow. The events of an attack are shares of its
 * clip, so they must stay in step with its keys. RangePractice stretches the gun attacks into
 * drills, and PersonAnimations puts all states into the controllers.
 */
using static Korvel.Content.People.ClipKit;

namespace Korvel.Content.People;

/// <summary>
/// The states of one kind of weapon. An attack plays once, sends "Fire" and then "Damage" within its first half second,
/// and ends at the ready.
/// </summary>
public sealed record WeaponStates(
    PersonState Ready,
    PersonState Walk,
    PersonState Run,
    PersonState Attack,
    PersonState Reload,
    PersonState Strafe
)
{
    public const string Fire = "Fire";
    public const string Damage = "Damage";

    /// <summary>
    /// The negative twist also tells Gun that this is a one-handed weapon when carried.
    /// </summary>
    public static readonly WeaponStates Pistol = Gun(
        "pistol",
        new(.45f, 4.3f, 2.05f),
        new(-.05f, 4.1f, 1.85f),
        twist: -8,
        kick: 24,
        .5
    );
    /// <summary>
    /// Shares its positive twist with the other long guns, which makes Carrying use both hands.
    /// </summary>
    public static readonly WeaponStates Rifle = Gun(
        "rifle",
        new(.75f, 3.75f, .95f),
        new(.5f, 3.8f, 2.1f),
        twist: 38,
        kick: 7,
        .5
    );
    public static readonly WeaponStates Shotgun = Gun(
        "shotgun",
        new(.8f, 3.3f, .9f),
        new(.55f, 3.4f, 2),
        twist: 38,
        kick: 26,
        .8
    );
    public static readonly WeaponStates Bazooka = Gun(
        "bazooka",
        new(1.6f, 4.25f, 1),
        new(.8f, 4.3f, 1.8f),
        twist: 30,
        kick: 14,
        .9
    );

    public static readonly WeaponStates Fists = Melee("fists", Drills.Guard, Drills.Guard.Lean(0, 16), Drills.Cross);

    /// <summary>Bats, axes and knives.</summary>
    public static readonly WeaponStates Club = Melee(
        "club",
        Drills.Guard.Point(-10),
        Drills.Guard.Lean(-12, 25).Right(1.8, 5.8, .2).Point(-75),
        Drills.Cross.Lean(12).Right(1.4, 3.9, 2).Point(65, -15)
    );

    /// <summary>
    /// The with applies to the result of the whole chain, so only the right foot is replaced,
    /// raised to 3.6 and 2.6 ahead.
    /// </summary>
    public static readonly WeaponStates Kick = Melee(
        "kick",
        Drills.Guard,
        Drills.Guard.Lean(6, 20),
        Drills.Guard.Move(0, .2, .4).Tip(-28, -20).Hands(2.3, 4, .5) with
        {
            RightFoot = new(.3f, 3.6f, 2.6f),
        }
    );

    /// <summary>The zombies' shamble, lurching run and two-handed strike.</summary>
    public static readonly WeaponStates Claws = Zombie();

    /// <summary>
    /// Built anew on each call, so it can stand anywhere among the static fields. A weapon missing
    /// from this list has no states in the controllers.
    /// </summary>
    public static IReadOnlyList<WeaponStates> All => [Pistol, Rifle, Shotgun, Bazooka, Fists, Club, Kick, Claws];

    public IEnumerable<PersonState> States => [Ready, Walk, Run, Attack, Reload, Strafe];

    /// <summary>
    /// The name is the prefix of all six states. RangePractice replaces "_attack" in it with
    /// "_practice", so that ending must stay.
    /// </summary>
    private static WeaponStates Gun(string name, Vector3 right, Vector3 left, double twist, double kick, double seconds)
    {
        var ready = Aiming(Stand.Stance(.75, .5).Move(0, -.15, 0));
        // The harder the kick, the higher the hands jump: a pistol's 24 gives .288 up, a rifle's 7
        // gives .084. Each goes .35 back.
        var back = new Vector3(0, (float)kick * .012f, -.35f);
        // Both hands move by the same vector, so their distance on the weapon doesn't change.
        var recoil = (ready with { RightHand = right + back, LeftHand = left + back }).Lean(-kick * .35).Point(-kick);
        var open = ready.Look(18).Point(-28, -20).Right(.7, 3.6, 1.3);
        // Dividing by the length pins times in seconds: the shot goes at .16 s, the recoil peaks
        // at .22 s and damage follows at .24 s, whatever the weapon. For a pistol of .5 s these
        // are shares of .32, .44 and .48.
        return new(
            new($"{name}_ready", 3, t => ready.Breathing(t)),
            ClipKit.Walk($"{name}_walk", t => Carrying(Walking(t))),
            ClipKit.Run($"{name}_run", t => Carrying(Running(t))),
            new(
                $"{name}_attack",
                seconds,
                Keys((0, ready), (.16 / seconds, ready), (.22 / seconds, recoil), (1, ready))
            )
            {
                Loops = false,
                Events = [(.16 / seconds, Fire), (.24 / seconds, Damage)],
            },
            new(
                $"{name}_reload",
                1.3,
                Keys(
                    (0, ready),
                    (.2, open.Left(.2, 3.6, 1.7)),
                    (.45, open.Left(-1.1, 2.8, .6)),
                    (.7, open.Left(.2, 3.5, 1.7)),
                    (1, ready)
                )
            )
            {
                // Both ends are the ready pose, so the clip can hand back to it without a jump.
                Loops = false,
            },
            new($"{name}_strafe", .5, t => Aiming(SideSteps(Stand, t)))
        );

        // Sets the hands after the legs are posed, so the aim is the same standing and
        // sidestepping. Look takes back the twist to keep the eyes on the target.
        Pose Aiming(Pose legs) =>
            (legs with { HandsFixed = true, RightHand = right, LeftHand = left })
                .Lean(4, twist)
                .Look(0, -twist)
                .Point(0);

        // A long gun lies across the body in both hands. With a pistol only the right hand is set,
        // and the left keeps the swing of the gait.
        Pose Carrying(Pose gait) =>
            twist > 0
                ? gait.Right(.9, 3.2, 1.05).Left(-.5, 3.8, 1.5).Point(-18, -62)
                : gait.Right(1.5, 3.6, 1.2).Point(-45);
    }

    /// <summary>
    /// Walk and run are the common gaits under the weapon's own names. Only ready, attack, reload
    /// and strafe show the fighting stance.
    /// </summary>
    private static WeaponStates Melee(string name, Pose ready, Pose windUp, Pose blow) =>
        new(
            new($"{name}_ready", .8, t => ready.Move(0, -.12 * Swell(t), 0)),
            ClipKit.Walk($"{name}_walk", Walking),
            ClipKit.Run($"{name}_run", Running),
            Strike(name, ready, windUp, blow),
            new($"{name}_reload", .8, t => ready.Move(.15 * Wave(t), -.12 * Swell(t, 2), 0)),
            new($"{name}_strafe", .5, t => SideSteps(ready, t))
        );

    private static WeaponStates Zombie()
    {
        var ready = Hunched(Stand.Stance(.75, .4), 0);
        // Idle sets the hands after Hunched, since Right and Left replace the reach that it gives.
        // Pace ties walk and run to the ground speed at which one clip length fits.
        return new(
            new("zombie_idle", 3, t =>
                Hunched(Stand.Stance(.75, .4), t)
                    .Right(1.5, 2.9, 1.5 + .2 * Wave(t))
                    .Left(-1.5, 2.7, 1.3 - .2 * Wave(t))
            ),
            new("zombie_walk", 1, t => Hunched(Steps(t, 1.2, .3, .25), t)) { Pace = (WalkSpeed, 5.5f) },
            new("zombie_run", .66, t => Hunched(Steps(t, 1.5, .8, .2), t).Lean(8)) { Pace = (RunSpeed, 11) },
            Strike(
                "zombie",
                ready,
                ready.Lean(-30).Move(0, .1, -.3).Hands(2, 6.3, .6),
                ready.Lean(20).Move(0, -.2, .8).Hands(.7, 4.3, 2.2)
            ),
            new("zombie_reload", 1.2, t => Hunched(Stand.Stance(.75, .4), t).Look(-16 * Swell(t), 14 * Wave(t, 3))),
            new("zombie_strafe", .7, t => Hunched(SideSteps(Stand, t), t))
        );
    }

    /// <summary>
    /// The blow is held from .46 to .58, about a tenth of a second, so that it can be seen. Fire
    /// goes out at .336 s, and damage at .368 s as the blow lands.
    /// </summary>
    private static PersonState Strike(string name, Pose ready, Pose windUp, Pose blow) =>
        new($"{name}_attack", .8, Keys((0, ready), (.3, windUp), (.46, blow), (.58, blow), (1, ready)))
        {
            Loops = false,
            Events = [(.42, Fire), (.46, Damage)],
        };

    /// <summary>
    /// Look raises the face by 24 against a lean of 20. Rising uses this too, with a fixed t, so
    /// its end meets the zombie's idle.
    /// </summary>
    internal static Pose Hunched(Pose legs, double t) =>
        legs.Move(0, -.2, -.15)
            .Lean(20, 0, 7 * Wave(t))
            .Look(-24, 0, 13 + 5 * Wave(t, 1, .2))
            .Right(1.3, 4.9 + .25 * Wave(t), 2.1)
            .Left(-1.35, 4.4 - .25 * Wave(t), 2.1);

    /// <summary>
    /// Replaces both feet of the pose and keeps its arms and trunk.
    /// </summary>
    private static Pose SideSteps(Pose pose, double t) =>
        (pose with { RightFoot = SideStep(t, 1, 0), LeftFoot = SideStep(t, -1, .5) }).Move(0, -.2 - .1 * Swell(t), 0);

    /// <summary>
    /// Both feet spread and close together, from .55 to 1.35 either side, but a phase .5 apart
    /// lifts them in turn. Max keeps a foot at .45 for the half in which it would sink below the
    /// ground.
    /// </summary>
    private static Vector3 SideStep(double t, int side, double phase) =>
        new(
            (float)(side * (.95 + .4 * Wave(t))),
            (float)(.45 + .45 * Math.Max(0, Wave(t, 1, phase + .25))),
            -.3f * side
        );
}
