namespace Korvel.Core.Maths;

/// <summary>Orders vectors by length; a NaN length sorts first.</summary>
public sealed class DistanceComparer : IComparer<Vector3>
{
    public int Compare(Vector3 x, Vector3 y) => x.LengthSquared().CompareTo(y.LengthSquared());
}

/// <summary>Orders vectors by length; a NaN length sorts first.</summary>
public sealed class Distance2DComparer : IComparer<Vector2>
{
    public int Compare(Vector2 x, Vector2 y) => x.LengthSquared().CompareTo(y.LengthSquared());
}
