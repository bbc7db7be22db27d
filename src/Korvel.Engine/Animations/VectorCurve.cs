namespace Korvel.Engine.Animations;

/// <summary>Three values keyed over time. It holds its first and last key, and never overshoots one.</summary>
public sealed class VectorCurve : ISharedAsset
{
    private readonly (float Time, Vector3 Value)[] _keys;

    /// <summary>Keys in seconds; at least one.</summary>
    public VectorCurve(params IEnumerable<(float Time, Vector3 Value)> keys)
    {
        _keys = [.. keys.OrderBy(key => key.Time)];
        if (_keys.Length == 0)
            throw new ArgumentException("A curve needs a key.", nameof(keys));
    }

    /// <summary>Runs at even speed from key to key, instead of easing in and out at its ends and turns.</summary>
    public bool IsLinear { get; init; }

    public IReadOnlyList<(float Time, Vector3 Value)> Keys => _keys;

    public Vector3 Evaluate(float time)
    {
        var next = 0;
        while (next < _keys.Length && _keys[next].Time <= time)
            next++;
        if (next == 0 || next == _keys.Length)
            return _keys[Math.Max(0, next - 1)].Value;

        var (from, to) = (_keys[next - 1], _keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        if (IsLinear)
            return Vector3.Lerp(from.Value, to.Value, t);

        var bend = SlopeAt(next - 1) * (1f - t) - SlopeAt(next) * t;
        return Vector3.Lerp(from.Value, to.Value, t * t * (3f - 2f * t)) + bend * (span * t * (1f - t));
    }

    // The harmonic mean of the neighbouring slopes keeps the curve between its keys.
    private Vector3 SlopeAt(int key)
    {
        if (key == 0 || key == _keys.Length - 1)
            return Vector3.Zero;
        var (before, after) = (SlopeAfter(key - 1), SlopeAfter(key));
        return new Vector3(Mean(before.X, after.X), Mean(before.Y, after.Y), Mean(before.Z, after.Z));

        static float Mean(float a, float b) => a * b > 0f ? 2f * a * b / (a + b) : 0f;
    }

    private Vector3 SlopeAfter(int key) =>
        (_keys[key + 1].Value - _keys[key].Value) / MathF.Max(1e-6f, _keys[key + 1].Time - _keys[key].Time);
}
