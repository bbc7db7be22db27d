using Korvel.Core.Extensions;

namespace Korvel.Core.Maths;

/// <summary>
/// Geometry and random helpers. Angles are in degrees. "2D" distances lie in the ground plane (x and z) and ignore
/// height; the overloads that take 2-vectors use x and y.
/// </summary>
public static class MathHelper
{
    /// <summary>2 / √π: the diameter of a circle over the side of a square of the same area.</summary>
    public const float circleRadiusModifier = 1.1283792f;

    public static Vector3 RandomizedRotation(Vector3 localAngles) => localAngles with { Y = RandomEulerAngle() };

    /// <summary>In 0..360, both ends included.</summary>
    public static float RandomEulerAngle() => Rng.Range(0f, 360f);

    public static Quaternion RandomRotationAroundY() => Rotations.Euler(0, RandomEulerAngle(), 0);

    /// <summary>For models authored lying down, which stand up under a pitch of -90°.</summary>
    public static Quaternion RandomRotationAroundYWithoutParentTemplateCorrect() =>
        Rotations.Euler(-90, RandomEulerAngle(), 0);

    public static Vector3 RotatedVectorAroundYAxis(Vector3 vector, float eulerAngle) =>
        Vector3.Transform(vector, Rotations.Euler(0, eulerAngle, 0));

    public static float Volume(Vector3 vector) => vector.X * vector.Y * vector.Z;

    /// <summary>
    /// The footprint of a box: the product of two sides, dropping x or y when it is strictly the smallest, and z
    /// otherwise, ties included.
    /// </summary>
    public static float TwoDimensionFakeVolume(Vector3 vector3)
    {
        var (x, y, z) = (vector3.X, vector3.Y, vector3.Z);
        if (x < y && x < z)
            return y * z;
        if (y < x && y < z)
            return x * z;
        return x * y;
    }

    /// <summary>The radius of a circle of that area.</summary>
    public static float CircleRadius(float square) => MathF.Sqrt(square / MathF.PI);

    /// <summary>Whether two circles on the ground overlap, whatever their heights.</summary>
    public static bool DistanceLessThanBothRadiuses(
        Vector3 firstPosition,
        float firstRadius,
        Vector3 secondPosition,
        float secondRadius
    )
    {
        var reach = firstRadius + secondRadius;
        var dx = MathF.Abs(firstPosition.X - secondPosition.X);
        var dz = MathF.Abs(firstPosition.Z - secondPosition.Z);
        if (dx > reach || dz > reach)
            return false;
        return dx * dx + dz * dz < reach * reach;
    }

    public static bool DistanceLessThanBothRadiuses(
        Vector2 firstPosition,
        float firstRadius,
        Vector2 secondPosition,
        float secondRadius
    )
    {
        var reach = firstRadius + secondRadius;
        return Vector2.DistanceSquared(firstPosition, secondPosition) < reach * reach;
    }

    /// <summary>Whether either point lies inside the other's circle.</summary>
    public static bool DistanceLessThanAnyRadius(
        Vector2 positionOne,
        float radiusOn,
        Vector2 positionTwo,
        float radiusTwo
    )
    {
        var squared = Vector2.DistanceSquared(positionOne, positionTwo);
        return squared < radiusOn * radiusOn || squared < radiusTwo * radiusTwo;
    }

    public static float GetDistance2D(Vector3 firstPosition, Vector3 secondPosition) =>
        MathF.Sqrt(GetSqrDistance2D(firstPosition, secondPosition));

    public static float GetSqrDistance2D(Vector3 firstPosition, Vector3 secondPosition)
    {
        var (dx, dz) = (firstPosition.X - secondPosition.X, firstPosition.Z - secondPosition.Z);
        return dx * dx + dz * dz;
    }

    /// <summary>The target nearest on the ground; ties keep the earliest, and no targets give default.</summary>
    public static T? NearestToAgent2D<T>(IEnumerable<T> targets, Vector3 agent, Func<T, Vector3> getPosition)
    {
        var nearest = default(T);
        var best = float.MaxValue;
        foreach (var target in targets)
        {
            var squared = GetSqrDistance2D(getPosition(target), agent);
            if (squared < best)
                (nearest, best) = (target, squared);
        }
        return nearest;
    }

    public static T[] GetEnumValues<T>()
        where T : struct => EnumExtensions.GetEnumValues<T>();

    public static string[] GetEnumToStringValues<T>()
        where T : struct => EnumExtensions.GetEnumToStringValues<T>();
}
