namespace Korvel.Engine.Animations;

/// <summary>Keyed motion of named bones, and the events on its way. Do not change it once it has played.</summary>
public sealed class AnimationClip : AuthoredAsset
{
    /// <summary>Seconds of one pass.</summary>
    public float Length = 1f;

    /// <summary>Whether the motion repeats. Otherwise it holds its last pose.</summary>
    public bool Loop;
    public List<BoneTrack> Tracks = [];
    public List<ClipEvent> Events = [];

    private BakedClip? _baked;

    /// <summary>
    /// Made once, on whichever thread asks first; a thread that asks meanwhile gets the same. Read for every body every
    /// frame, so once made it is handed out without making the callback that would make it.
    /// </summary>
    internal BakedClip Baked =>
        Volatile.Read(ref _baked) ?? LazyInitializer.EnsureInitialized(ref _baked, () => new BakedClip(this));
}

/// <summary>
/// The motion of the descendant with this name, relative to the pose it was built in, so that one clip fits
/// bodies of any proportions. A bone that a rig lacks is skipped.
/// </summary>
public sealed record BoneTrack(string Bone)
{
    /// <summary>Added to the bone's local position.</summary>
    public VectorCurve? Position { get; init; }

    /// <summary>Euler degrees about the bone's own axes.</summary>
    public VectorCurve? Rotation { get; init; }

    /// <summary>Computed rotations in order of time, joined by the shortest arcs and added to <see cref="Rotation"/>.</summary>
    public (float Time, Quaternion Turn)[] Turns { get; init; } = [];

    /// <summary>Multiplies the bone's local scale.</summary>
    public VectorCurve? Scale { get; init; }

    internal BoneOffset OffsetAt(float time) =>
        new(
            Position?.Evaluate(time) ?? Vector3.Zero,
            Rotations.Euler(Rotation?.Evaluate(time) ?? Vector3.Zero) * TurnAt(time),
            Scale?.Evaluate(time) ?? Vector3.One
        );

    private Quaternion TurnAt(float time)
    {
        var next = -1;
        for (var i = 0; i < Turns.Length && next < 0; i++)
        {
            if (Turns[i].Time > time)
                next = i;
        }
        if (next <= 0)
            return Turns.Length == 0 ? Quaternion.Identity : Turns[next == 0 ? 0 : ^1].Turn;
        var (from, to) = (Turns[next - 1], Turns[next]);
        return Rotations.Slerp(from.Turn, to.Turn, (time - from.Time) / (to.Time - from.Time));
    }
}

/// <summary>A text sent once a pass, this many seconds into the clip.</summary>
public readonly record struct ClipEvent(float Time, string Text);

/// <summary>Hears the clip events of the <see cref="AnimationDriver"/> on its own object.</summary>
public interface IAnimationEventReceiver
{
    void AnimationEvent(string context);
}
