/*
 * Models colliders as either an oriented box or a rounded segment, and answers two questions about
 * them: whether two volumes overlap, and how far along a ray a surface is met. The factories move
 * a local shape into world space and fold the matrix's scale into Half and Radius, so the queries
 * need no matrix. Overlaps picks a test by the pair of kinds, and Entry picks one by its own kind.
 * Round volumes leave AxisX and AxisZ zero, which lets the box formula for the nearest point serve
 * them too.
 */
namespace Korvel.Engine.Collisions;

/// <summary>
/// A collider's shape in world space: a box with unit axes, or all points within a radius of the segment
/// <c>Center ± AxisY * Half.Y</c> (a capsule, or a sphere when the segment is a point).
/// </summary>
internal readonly record struct Volume(
    bool IsBox,
    Vector3 Center,
    Vector3 AxisX,
    Vector3 AxisY,
    Vector3 AxisZ,
    Vector3 Half,
    float Radius
)
{
    private const float Miss = -1f;
    private const float Tiny = 1e-8f;

    /// <summary>Half the size of the axis-aligned box around the volume.</summary>
    public Vector3 Reach =>
        Vector3.Abs(AxisX) * Half.X + Vector3.Abs(AxisY) * Half.Y + Vector3.Abs(AxisZ) * Half.Z + new Vector3(Radius);

    private Vector3 Bottom => Center - AxisY * Half.Y;
    private Vector3 Top => Center + AxisY * Half.Y;

    /// <summary>
    /// ToLocal inverts these axes with plain dot products, which holds only while they are
    /// perpendicular, so the matrix must not shear. A size of (2, 4, 6) under a scale of (1, 2, 1)
    /// gives a Half of (1, 4, 3).
    /// </summary>
    public static Volume Box(in Matrix4x4 toWorld, Vector3 center, Vector3 size)
    {
        var scale = ScaleOf(toWorld);
        return new Volume(
            IsBox: true,
            Vector3.Transform(center, toWorld),
            Unit(toWorld.X.AsVector3(), scale.X, Vectors.Right),
            Unit(toWorld.Y.AsVector3(), scale.Y, Vectors.Up),
            Unit(toWorld.Z.AsVector3(), scale.Z, Vectors.Forward),
            Vector3.Abs(size) * scale / 2f,
            Radius: 0f
        );
    }

    public static Volume Sphere(in Matrix4x4 toWorld, Vector3 center, float radius)
    {
        var scale = ScaleOf(toWorld);
        var point = Vector3.Transform(center, toWorld);
        // A sphere stays round under uneven scale by taking the largest: radius 0.5 under (1, 2,
        // 3) becomes 1.5.
        return Around(point, point, radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }

    public static Volume Capsule(in Matrix4x4 toWorld, Vector3 center, float radius, float height)
    {
        var scale = ScaleOf(toWorld);
        var worldRadius = radius * MathF.Max(scale.X, scale.Z);
        // The height includes both round ends, so the radius comes off its half: height 2 and
        // radius 0.5 leave a half segment of 0.5. A height below the diameter leaves 0, a sphere.
        var half = new Vector3(0f, MathF.Max(0f, height * scale.Y / 2f - worldRadius), 0f);
        var up = Unit(toWorld.Y.AsVector3(), scale.Y, Vectors.Up);
        return new Volume(false, Vector3.Transform(center, toWorld), default, up, default, half, worldRadius);
    }

    /// <summary>The space that the volume's core crossed on its way here from <paramref name="start"/>.</summary>
    public Volume TrailFrom(Vector3 start) =>
        Around(start, Center, IsBox ? MathF.Min(Half.X, MathF.Min(Half.Y, Half.Z)) : Radius);

    /// <summary>Distance along a unit ray to the surface; negative when it misses or starts inside.</summary>
    public float Entry(Vector3 origin, Vector3 direction)
    {
        if (direction == Vector3.Zero)
            return Miss;
        return IsBox ? BoxEntry(ToLocal(origin - Center), ToLocal(direction)) : CapsuleEntry(origin, direction);
    }

    public bool Overlaps(in Volume other) =>
        (IsBox, other.IsBox) switch
        {
            (true, true) => !IsApartFromBox(other),
            (false, true) => IsWithin(0f, other),
            (true, false) => other.IsWithin(0f, this),
            (false, false) => IsWithin(other.Radius, other),
        };

    private static Volume Around(Vector3 from, Vector3 to, float radius)
    {
        var length = Vector3.Distance(from, to);
        var axis = Unit(to - from, length, Vectors.Up);
        return new Volume(false, (from + to) / 2f, default, axis, default, new Vector3(0f, length / 2f, 0f), radius);
    }

    private static Vector3 ScaleOf(in Matrix4x4 matrix) =>
        new(matrix.X.AsVector3().Length(), matrix.Y.AsVector3().Length(), matrix.Z.AsVector3().Length());

    /// <summary>
    /// A flattened axis has no direction to normalise, so the fallback avoids dividing by zero.
    /// </summary>
    private static Vector3 Unit(Vector3 axis, float length, Vector3 fallback) =>
        length > Tiny ? axis / length : fallback;

    private Vector3 ToLocal(Vector3 v) => new(Vector3.Dot(v, AxisX), Vector3.Dot(v, AxisY), Vector3.Dot(v, AxisZ));

    /// <summary>Squared distance from a point to the box, or to the capsule's segment.</summary>
    private float CoreDistanceSquared(Vector3 point)
    {
        var nearest = Vector3.Clamp(ToLocal(point - Center), -Half, Half);
        return Vector3.DistanceSquared(point, Center + AxisX * nearest.X + AxisY * nearest.Y + AxisZ * nearest.Z);
    }

    // The distance to a convex body has a single minimum along a segment, so narrowing by thirds finds it.
    private bool IsWithin(float margin, in Volume other)
    {
        // The small addition lets volumes that just touch count as overlapping despite rounding.
        var limit = (Radius + margin) * (Radius + margin) + 1e-6f;
        Vector3 low = Bottom,
            high = Top;
        // Each round keeps two thirds of the segment, so one of length 1 takes 18 rounds to shrink
        // below 0.001. A sphere's segment is already a point and goes straight to the last check.
        for (var i = 0; i < 40 && Vector3.DistanceSquared(low, high) > 1e-6f; i++)
        {
            var third = (high - low) / 3f;
            var nearLow = other.CoreDistanceSquared(low + third);
            var nearHigh = other.CoreDistanceSquared(high - third);
            var nearest = MathF.Min(nearLow, nearHigh);
            if (nearest <= limit)
                return true;
            // No point left is more than two thirds from either sample, and distance changes no
            // faster than position. With thirds of 1 and a nearest sample 5 away, nothing comes
            // closer than 3.
            if (MathF.Sqrt(nearest) - third.Length() * 2f > Radius + margin)
                return false;
            if (nearLow < nearHigh)
                high -= third;
            else
                low += third;
        }
        return other.CoreDistanceSquared(low) <= limit;
    }

    /// <summary>
    /// Two boxes are apart exactly when a gap shows along one of 15 axes: three face normals of
    /// each, and the nine cross products of their edges.
    /// </summary>
    private bool IsApartFromBox(in Volume other)
    {
        ReadOnlySpan<Vector3> mine = [AxisX, AxisY, AxisZ];
        ReadOnlySpan<Vector3> theirs = [other.AxisX, other.AxisY, other.AxisZ];
        for (var i = 0; i < 3; i++)
        {
            if (IsApartAlong(mine[i], other) || IsApartAlong(theirs[i], other))
                return true;
            foreach (var axis in theirs)
            {
                if (IsApartAlong(Vector3.Cross(mine[i], axis), other))
                    return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Near-parallel edges give a cross product of almost no length, which is skipped because the
    /// face normals cover that case. Other axes need not be unit length, as both sides of the
    /// comparison scale alike.
    /// </summary>
    private bool IsApartAlong(Vector3 axis, in Volume other) =>
        axis.LengthSquared() > Tiny
        && MathF.Abs(Vector3.Dot(other.Center - Center, axis))
            > Vector3.Dot(Vector3.Abs(ToLocal(axis)), Half) + Vector3.Dot(Vector3.Abs(other.ToLocal(axis)), other.Half);

    private float BoxEntry(Vector3 origin, Vector3 direction)
    {
        float enter = float.NegativeInfinity,
            leave = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(direction[axis]) < Tiny)
            {
                // A ray parallel to this pair of faces never crosses them: it misses from outside,
                // and from between them sets no limit.
                if (MathF.Abs(origin[axis]) > Half[axis])
                    return Miss;
                continue;
            }
            var first = (-Half[axis] - origin[axis]) / direction[axis];
            var second = (Half[axis] - origin[axis]) / direction[axis];
            enter = MathF.Max(enter, MathF.Min(first, second));
            leave = MathF.Min(leave, MathF.Max(first, second));
        }
        // The ray is inside once it has entered all three slabs. From -3 towards a half size of 1
        // it enters at 2 and leaves at 4; from 0 it enters at -1, which callers read as a start
        // inside.
        return enter <= leave ? enter : Miss;
    }

    private float CapsuleEntry(Vector3 origin, Vector3 direction)
    {
        if (CoreDistanceSquared(origin) < Radius * Radius)
            return Miss;

        var offset = origin - Center;
        var height = Vector3.Dot(offset, AxisY);
        var climb = Vector3.Dot(direction, AxisY);
        // Dropping the parts along the axis turns the side into a circle test, whose result is
        // still measured along the whole ray.
        var side = RoundEntry(offset - AxisY * height, direction - AxisY * climb);
        if (side >= 0f && MathF.Abs(height + climb * side) <= Half.Y)
            return side;

        // Beyond the segment's ends only the end spheres can be hit. The nearer hit wins; if one
        // is negative, the larger value picks the other.
        var bottom = RoundEntry(origin - Bottom, direction);
        var top = RoundEntry(origin - Top, direction);
        return bottom >= 0f && top >= 0f ? MathF.Min(bottom, top) : MathF.Max(bottom, top);
    }

    /// <summary>The first t at which <c>offset + direction * t</c> is one radius long.</summary>
    private float RoundEntry(Vector3 offset, Vector3 direction)
    {
        var rate = direction.LengthSquared();
        if (rate < Tiny)
            return Miss;
        var closest = -Vector3.Dot(offset, direction) / rate;
        var slack = Radius * Radius - (offset + direction * closest).LengthSquared();
        // Steps back from the closest approach by half the chord: radius 1, starting 3 away and
        // heading for the centre, gives 3 - 1 = 2.
        return slack < 0f ? Miss : closest - MathF.Sqrt(slack / rate);
    }
}
