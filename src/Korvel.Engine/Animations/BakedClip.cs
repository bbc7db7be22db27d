namespace Korvel.Engine.Animations;

/// <summary>
/// A clip sampled at even steps, so that posing a bone is one blend of two neighbours. A bone's position, turn or
/// scale that holds one value all through the clip is kept once rather than at every step: most tracks only turn
/// their bone.
/// </summary>
internal sealed class BakedClip
{
    private const float SamplesPerSecond = 60f;

    private readonly int _steps;

    /// <summary>Each bone's offset at the start, which is what its unchanging parts keep throughout.</summary>
    private readonly BoneOffset[] _first;

    /// <summary>For each bone, the column of each part that changes in the arrays below, or -1 where it holds.</summary>
    private readonly Columns[] _columns;

    /// <summary>A row a step, as many columns to a row as the parts of that kind that change.</summary>
    private readonly Vector3[] _positions;
    private readonly Quaternion[] _rotations;
    private readonly Vector3[] _scales;
    private readonly int _positionColumns;
    private readonly int _rotationColumns;
    private readonly int _scaleColumns;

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
        var samples = new BoneOffset[(_steps + 1) * Bones.Length];
        Array.Fill(samples, BoneOffset.None);
        foreach (var track in clip.Tracks)
            Bake(samples, track, Array.IndexOf(Bones, track.Bone));

        _first = samples[..Bones.Length];
        _columns = new Columns[Bones.Length];
        for (var bone = 0; bone < Bones.Length; bone++)
        {
            _columns[bone] = new Columns(
                Changes(samples, bone, offset => offset.Position) ? _positionColumns++ : -1,
                Changes(samples, bone, offset => offset.Rotation) ? _rotationColumns++ : -1,
                Changes(samples, bone, offset => offset.Scale) ? _scaleColumns++ : -1
            );
        }
        _positions = new Vector3[(_steps + 1) * _positionColumns];
        _rotations = new Quaternion[(_steps + 1) * _rotationColumns];
        _scales = new Vector3[(_steps + 1) * _scaleColumns];
        for (var step = 0; step <= _steps; step++)
        {
            for (var bone = 0; bone < Bones.Length; bone++)
            {
                var (sample, (position, rotation, scale)) = (samples[step * Bones.Length + bone], _columns[bone]);
                if (position >= 0)
                    _positions[step * _positionColumns + position] = sample.Position;
                if (rotation >= 0)
                    _rotations[step * _rotationColumns + rotation] = sample.Rotation;
                if (scale >= 0)
                    _scales[step * _scaleColumns + scale] = sample.Scale;
            }
        }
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
        // A part that holds blends to itself, so it is taken as it is.
        var positions = _positions.AsSpan(step * _positionColumns, 2 * _positionColumns);
        var rotations = _rotations.AsSpan(step * _rotationColumns, 2 * _rotationColumns);
        var scales = _scales.AsSpan(step * _scaleColumns, 2 * _scaleColumns);
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] < 0)
                continue;
            var (first, (position, rotation, scale)) = (_first[i], _columns[i]);
            pose[slots[i]] = new BoneOffset(
                position < 0
                    ? first.Position
                    : Blend(positions[position], positions[position + _positionColumns], blend),
                rotation < 0
                    ? first.Rotation
                    : Blend(rotations[rotation], rotations[rotation + _rotationColumns], blend),
                scale < 0 ? first.Scale : Blend(scales[scale], scales[scale + _scaleColumns], blend)
            );
        }
    }

    // The same sums as BoneOffset.Blend, so that a part posed from here comes out as it did from whole offsets.
    private static Vector3 Blend(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    private static Quaternion Blend(Quaternion a, Quaternion b, float t) => a == b ? a : Quaternion.Lerp(a, b, t);

    private bool Changes<T>(BoneOffset[] samples, int bone, Func<BoneOffset, T> part)
        where T : IEquatable<T>
    {
        var first = part(samples[bone]);
        for (var step = 1; step <= _steps; step++)
        {
            if (!part(samples[step * Bones.Length + bone]).Equals(first))
                return true;
        }
        return false;
    }

    // Several tracks on one bone add up, so a gesture can be laid over a walk.
    private void Bake(BoneOffset[] samples, BoneTrack track, int bone)
    {
        for (var step = 0; step <= _steps; step++)
        {
            var offset = track.OffsetAt(Length * step / _steps);
            ref var sample = ref samples[step * Bones.Length + bone];
            sample = new BoneOffset(
                sample.Position + offset.Position,
                sample.Rotation * offset.Rotation,
                sample.Scale * offset.Scale
            );
        }
    }

    private readonly record struct Columns(int Position, int Rotation, int Scale);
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
