/*
 * Evaluates a smooth curve from keys sorted by time. The factories only choose keys and slopes:
 * zero slopes ease in and out, while Through gives both ends of a segment its own slope, which
 * makes it straight. Evaluate finds the segment around a time and leaves the blend to Between.
 */
namespace Korvel.Engine.Maths;

/// <summary>A point of a curve, with the slopes by which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>An unchanging cubic curve through keys, level outside them.</summary>
public sealed class Curve(params CurveKey[] keys) : ISharedAsset
{
    private readonly CurveKey[] _keys = [.. keys.OrderBy(key => key.Time)];

    public IReadOnlyList<CurveKey> Keys => _keys;

    public static Curve Constant(float value) => new(new CurveKey(0, value));

    public static Curve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new CurveKey(startTime, startValue), new CurveKey(endTime, endValue));

    public static Curve Linear(float startTime, float startValue, float endTime, float endValue) =>
        Through((startTime, startValue), (endTime, endValue));

    /// <summary>Straight lines between points given in the order of time.</summary>
    public static Curve Through(params (float Time, float Value)[] points)
    {
        // Slopes are taken from neighbours in the given order, before the constructor sorts, so
        // points out of order would get the wrong ones.
        return new([.. points.Select((point, i) => new CurveKey(point.Time, point.Value, Slope(i - 1), Slope(i)))]);

        float Slope(int from) =>
            from < 0 || from + 1 >= points.Length || points[from + 1].Time == points[from].Time
                ? 0
                : (points[from + 1].Value - points[from].Value) / (points[from + 1].Time - points[from].Time);
    }

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0;
        if (time <= _keys[0].Time)
            return _keys[0].Value;

        for (var i = 1; i < _keys.Length; i++)
        {
            // The strict comparison passes over segments of no length, so Between never divides by
            // zero.
            if (time < _keys[i].Time)
                return Between(_keys[i - 1], _keys[i], time);
        }
        return _keys[^1].Value;
    }

    private static float Between(CurveKey a, CurveKey b, float time)
    {
        var span = b.Time - a.Time;
        var t = (time - a.Time) / span;
        var rest = 1 - t;
        // An eased step plus a slope term that vanishes at both keys. From 0 to 10 over 2 seconds
        // with slopes of 5, t = 0.25 gives 1.5625 + 0.9375 = 2.5, on the straight line.
        return a.Value
            + (b.Value - a.Value) * t * t * (3 - 2 * t)
            + span * t * rest * (a.OutSlope * rest - b.InSlope * t);
    }
}
