namespace Korvel.Content.People;

/// <summary>Makes clips: of people from poses, of props from a few words. Meant for <c>using static</c>.</summary>
public static class ClipKit
{
    public const string WalkSpeed = "walk_speed";
    public const string RunSpeed = "run_speed";
    public const float UsualWalk = 13;
    public const float UsualRun = 19.5f;

    private const int KeysPerSecond = 30;

    public static Pose Stand => Pose.Standing;

    /// <summary>A sine from −1 to 1 that makes whole turns over the clip.</summary>
    public static double Wave(double t, int turns = 1, double phase = 0) => Math.Sin(Math.Tau * (t * turns + phase));

    /// <summary>Rises from 0 to 1 and returns.</summary>
    public static double Swell(double t, int turns = 1) => (1 - Math.Cos(Math.Tau * t * turns)) / 2;

    /// <summary>Eases through poses, each at its share of the clip, and back to the first unless one is given at 1.</summary>
    public static Func<double, Pose> Keys(params (double At, Pose Pose)[] keys)
    {
        (double At, Pose Pose)[] all = keys[^1].At < 1 ? [.. keys, (1, keys[0].Pose)] : keys;
        return t =>
        {
            var next = Math.Max(1, Array.FindIndex(all, key => key.At >= t));
            var share = (t - all[next - 1].At) / (all[next].At - all[next - 1].At);
            return all[next - 1].Pose.Towards(all[next].Pose, share * share * (3 - 2 * share));
        };
    }

    /// <summary>Two steps with swinging arms. The stride is how far a foot gets ahead of the hips.</summary>
    public static Pose Steps(double t, double stride, double lift, double bounce)
    {
        var swing = Wave(t) * stride;
        return (Stand with { RightFoot = Foot(.58, 0), LeftFoot = Foot(-.58, .5) })
            .Move(0, -.08 - bounce * Swell(t, 2), 0)
            .Tip(0, -5 * Wave(t))
            .Lean(4, 12 * Wave(t))
            .Look(-4, -7 * Wave(t))
            .Right(1.6, 2.4, .2 - swing * .8)
            .Left(-1.6, 2.4, .2 + swing * .8);

        Vector3 Foot(double x, double phase) =>
            new(
                (float)x,
                (float)(.45 + lift * Math.Max(0, Wave(t, 1, phase + .3))),
                (float)(stride * Wave(t, 1, phase))
            );
    }

    public static Pose Walking(double t) => Steps(t, 1.3, .6, .28);

    public static Pose Running(double t) =>
        Steps(t, 1.6, 1.25, -.22)
            .Move(0, -.25, .1)
            .Tip(8)
            .Lean(6)
            .Look(-10)
            .Right(1.5, 3.2 - .4 * Wave(t), .55 - 1.1 * Wave(t))
            .Left(-1.5, 3.2 + .4 * Wave(t), .55 + 1.1 * Wave(t));

    public static Pose Breathing(this Pose pose, double t, int breaths = 2) =>
        pose.Move(0, -.07 * Swell(t, breaths), 0).Lean(2 * Wave(t, breaths)).Look(-1.5 * Wave(t, breaths));

    public static PersonState Walk(string name, Func<double, Pose> poseAt) =>
        new(name, .56, poseAt) { Pace = (WalkSpeed, UsualWalk) };

    public static PersonState Run(string name, Func<double, Pose> poseAt) =>
        new(name, .5, poseAt) { Pace = (RunSpeed, UsualRun) };

    public static AnimationState Bake(PersonState state)
    {
        var (length, steps) = ((float)state.Seconds, (int)Math.Ceiling(state.Seconds * KeysPerSecond));
        var frames = Enumerable
            .Range(0, steps + 1)
            .Select(i => (Time: length * i / steps, Rig: new PosedRig(state.PoseAt((double)i / steps))))
            .ToList();
        var clip = new AnimationClip
        {
            Name = state.Name,
            Length = length,
            Loop = state.Loops,
            Events = [.. state.Events.Select(e => new ClipEvent((float)e.At * length, e.Text))],
            Tracks =
            [
                .. PersonRig.Bones.Select(bone => new BoneTrack(bone.Name)
                {
                    Turns = [.. frames.Select(f => (f.Time, f.Rig.LocalRotation(bone)))],
                    Position =
                        bone == PersonRig.Hips
                            ? new(frames.Select(f => (f.Time, f.Rig.Position(bone) - bone.Rest))) { IsLinear = true }
                            : null,
                }),
            ],
        };
        return new(state.Name, clip) { Speed = 1 / (state.Pace?.Speed ?? 1), SpeedParameter = state.Pace?.Parameter };
    }

    /// <summary>A prop's child turning by the angles (such as (0, 360, 0)) in each period.</summary>
    public static BoneTrack Spin(string part, float seconds, Vector3 degrees) =>
        new(part) { Rotation = new((0, Vector3.Zero), (seconds, degrees)) { IsLinear = true } };

    /// <summary>A prop's child rocking to either side by the angles.</summary>
    public static BoneTrack Sway(string part, float seconds, Vector3 degrees) =>
        new(part) { Rotation = ToAndFro(seconds, degrees) };

    /// <summary>A prop's child moving to either side by the offset.</summary>
    public static BoneTrack Bob(string part, float seconds, Vector3 offset) =>
        new(part) { Position = ToAndFro(seconds, offset) };

    public static AnimationState Looped(string name, float seconds, params BoneTrack[] tracks) =>
        new(
            name,
            new()
            {
                Name = name,
                Length = seconds,
                Loop = true,
                Tracks = [.. tracks],
            }
        );

    /// <summary>Gives a prop its states; the first plays from the start.</summary>
    public static AnimationDriver Animate(this SceneObject prop, params AnimationState[] states) =>
        prop.Add(
            new AnimationDriver
            {
                Controller = new() { Name = prop.Name, States = [.. states] },
            }
        );

    private static VectorCurve ToAndFro(float seconds, Vector3 reach) =>
        new((0, -reach), (seconds / 2, reach), (seconds, -reach));
}
