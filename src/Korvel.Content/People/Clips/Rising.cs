using static Korvel.Content.People.ClipKit;

namespace Korvel.Content.People;

/// <summary>How the dead get up: from where "death" leaves a body, on its back, to a zombie's hunched stance.</summary>
public static class Rising
{
    /// <summary>Where "death" ends.</summary>
    private static Pose Lying => Everyday.Fallen.Move(0, 0, -.15);

    /// <summary>The zombies' idle at its start, where the fight takes over.</summary>
    private static Pose Risen =>
        WeaponStates.Hunched(Stand.Stance(.75, .4), 0).Right(1.5, 2.9, 1.5).Left(-1.5, 2.7, 1.3);

    public static readonly PersonState Rise = new(
        "zombie_rise",
        1.7,
        Keys(
            (0, Lying),
            (.04, Grounded(Lying)),
            (.18, Grounded(Lying).Lean(8).Look(-18, 0, 10)),
            (
                .4,
                (Stand with { RightFoot = new(1, .45f, .9f), LeftFoot = new(-1, .45f, 1.1f) })
                    .Move(0, -1.95, -1.35)
                    .Tip(-12)
                    .Lean(18)
                    .Look(12, 0, -14)
                    .Right(2, 2.7, -.2)
                    .Left(-2, 2.7, .2)
            ),
            (
                .62,
                (Stand with { RightFoot = new(.9f, .45f, .3f), LeftFoot = new(-.8f, .45f, -.4f) })
                    .Move(0, -1.3, -.4)
                    .Tip(14)
                    .Lean(16, 0, 8)
                    .Look(-4, 0, 12)
                    .Right(1.3, 3.2, 2)
                    .Left(-1.4, 2.2, 1.4)
            ),
            (
                .82,
                WeaponStates
                    .Hunched(Stand.Stance(.75, .4), .25)
                    .Move(0, -.35, 0)
                    .Lean(14, 0, -10)
                    .Look(-10, 0, -22)
                    .Right(1.5, 2.2, .9)
                    .Left(-1.5, 2.3, 1)
            ),
            (1, Risen)
        )
    )
    {
        Loops = false,
    };

    /// <summary>The same body with its feet set down where they are, so that the next poses can plant them.</summary>
    private static Pose Grounded(Pose pose)
    {
        var rig = new PosedRig(pose);
        return pose with
        {
            FeetFree = false,
            RightFoot = rig.Position(PersonRig.RightLeg.End),
            LeftFoot = rig.Position(PersonRig.LeftLeg.End),
        };
    }
}
