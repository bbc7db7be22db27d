using Korvel.Agents.Navigation;

namespace Korvel.Agents.Positions;

/// <summary>Runs everything after it again, up to a number of tries.</summary>
public sealed class Iterations(int maxTries) : PositionChecker
{
    public override bool CheckPosition(ref Vector3 position)
    {
        for (var i = 0; i < maxTries; i++)
        {
            if (nextChecker is null || nextChecker.CheckPosition(ref position))
                return true;
        }
        return false;
    }
}

/// <summary>A point at a random distance and direction from a centre, on the ground plane at the centre's height.</summary>
public sealed class RandomAroundPositionChecker(Vector3 center, float minOffset, float maxOffset) : PositionChecker
{
    public override bool CheckPosition(ref Vector3 position)
    {
        var circle = Rng.InsideUnitCircle;
        var direction = circle.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(circle);
        var distance = Rng.Range(minOffset, maxOffset);
        position = center + new Vector3(direction.X, 0f, direction.Y) * distance;
        return CheckNext(true, ref position);
    }
}

/// <summary>Points along a line at even steps, the last short of the greatest distance.</summary>
public sealed class LinePointsPositionChecker : PositionChecker
{
    private readonly Vector3 lineStart;
    private readonly Vector3 lineDirection;
    private readonly float step;
    private readonly int steps;

    public LinePointsPositionChecker(Vector3 lineStart, Vector3 lineDirection, float step, float maxDistanceFromStart)
    {
        this.lineStart = lineStart;
        this.lineDirection = lineDirection.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(lineDirection);
        this.step = step;
        steps = (int)(maxDistanceFromStart / step);
    }

    public override bool CheckPosition(ref Vector3 position)
    {
        for (var i = 0; i < steps; i++)
        {
            position = lineStart + lineDirection * step * i;
            if (nextChecker is null || nextChecker.CheckPosition(ref position))
                return true;
        }
        return false;
    }
}

public sealed class DirectPositionChecker(Vector3 directPosition) : PositionChecker
{
    public override bool CheckPosition(ref Vector3 position)
    {
        position = directPosition;
        return CheckNext(true, ref position);
    }
}

public sealed class InWorldPositionChecker : PositionChecker
{
    public override bool CheckPosition(ref Vector3 position) =>
        CheckNext(WorldService.PointInWorld(position), ref position);
}

/// <summary>Puts the candidate on the land; the world's origin is no answer.</summary>
public sealed class LandPositionChecker : PositionChecker
{
    public override bool CheckPosition(ref Vector3 position)
    {
        position = WorldService.LandPosition(position);
        return CheckNext(position.LengthSquared() >= 1e-10f, ref position);
    }
}

/// <summary>Moves the candidate onto walkable ground within a fifth of a unit.</summary>
public sealed class OnNavMeshPositionChecker : PositionChecker
{
    public override bool CheckPosition(ref Vector3 position)
    {
        var found = NavMeshSystem.PointIsOnNavMesh(position, out var onGround, 1);
        position = onGround;
        return CheckNext(found, ref position);
    }
}

public sealed class HeightAbsolutePositionChecker(float minHeight, float maxHeight) : PositionChecker
{
    public override bool CheckPosition(ref Vector3 position) =>
        CheckNext(position.Y >= minHeight && position.Y <= maxHeight, ref position);
}
