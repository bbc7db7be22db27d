namespace Korvel.Engine.Animations;

/// <summary>A clip sampled at even steps, so that posing a bone is one blend of two neighbours.</summary>
internal sealed class BakedClip
{
    private const float SamplesPerSecond = 60f;

    private readonly int _steps;
    private readonly BoneOffset[] _samples;

    public BakedClip(AnimationClip clip)
    {
        Length = MathF.Max(clip.Length, 1f / SamplesPerSecond);
        Loop = clip.Loop;
        Bones = [.. clip.Tracks.Select(track => track.Bone).Distinct()];
        Events =
        [
            .. clip.Events.OrderBy(e => e.Time).Select(e => e with { Time = Math.Clamp(e.Time / Length, 0f, 1f) }),
        ];

        _steps = (int)MathF.Ceiling(Length * SamplesPerSecond);
        _samples = new BoneOffset[(_steps + 1) * Bones.Length];
        Array.Fill(_samples, BoneOffset.None);
        foreach (var track in clip.Tracks)
            Bake(track, Array.IndexOf(Bones, track.Bone));
    }

    public float Length { get; }
    public bool Loop { get; }
    public string[] Bones { get; }

    /// <summary>In order, with normalised times.</summary>
    public ClipEvent[] Events { get; }

    /// <summary>Writes each track's offset to the slot that <paramref name="slots"/> gives it, if that is one.</summary>
    public void Sample(double normalizedTime, int[] slots, Span<BoneOffset> pose)
    {
        var share = Loop ? normalizedTime - Math.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0, 1);
        var step = Math.Min((int)(share * _steps), _steps - 1);
        var blend = (float)(share * _steps - step);
        var rows = _samples.AsSpan(step * slots.Length, 2 * slots.Length);
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] >= 0)
                pose[slots[i]] = BoneOffset.Blend(rows[i], rows[i + slots.Length], blend);
        }
    }

    // Several tracks on one bone add up, so a gesture can be laid over a walk.
    private void Bake(BoneTrack track, int bone)
    {
        for (var step = 0; step <= _steps; step++)
        {
            var offset = track.OffsetAt(Length * step / _steps);
            ref var sample = ref _samples[step * Bones.Length + bone];
            sample = new BoneOffset(
                sample.Position + offset.Position,
                sample.Rotation * offset.Rotation,
                sample.Scale * offset.Scale
            );
        }
    }
}

/// <summary>How far a bone is from the pose it was built in.</summary>
internal readonly record struct BoneOffset(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static BoneOffset None => new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    // Written as a + (b - a) * t, which returns an unchanging value exactly and so spares its transform.
    public static BoneOffset Blend(in BoneOffset a, in BoneOffset b, float t) =>
        new(
            a.Position + (b.Position - a.Position) * t,
            a.Rotation == b.Rotation ? a.Rotation : Quaternion.Lerp(a.Rotation, b.Rotation, t),
            a.Scale + (b.Scale - a.Scale) * t
        );
}
