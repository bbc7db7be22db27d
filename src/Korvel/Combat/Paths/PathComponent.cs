/*
 * Position and direction queries go through Locate, which fits the distance to the path's length
 * as the instruction says, then walks the runs to the one it falls on and returns that run's ends
 * with a fraction between them. The point is interpolated from these, the direction is their
 * difference, and the rotation looks along the direction. Nothing is cached, so a moved object or
 * changed vertices count from the next call, at the cost of measuring the path each time.
 */
namespace Korvel.Combat.Paths;

/// <summary>
/// An authored path in the scene: its vertices, in the scene object's own space, joined by straight runs, and joined
/// back to the first when closed. It answers where a follower is after a distance along it.
/// </summary>
public sealed class PathComponent : SceneComponent
{
    public List<Vector3> vertices = [];
    public bool isClosed;

    /// <summary>The vertices in world space, in order.</summary>
    public IEnumerable<Vector3> WorldVertices()
    {
        foreach (var vertex in vertices)
            yield return Transform.TransformPoint(vertex);
    }

    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 0; i < RunCount; i++)
                length += Vector3.Distance(Vertex(i), Vertex(i + 1));
            return length;
        }
    }

    public Vector3 GetPointAtDistance(float distance, EndOfPathInstruction instruction)
    {
        var (from, to, t) = Locate(distance, instruction);
        return Vector3.Lerp(from, to, t);
    }

    /// <summary>The heading of the run the distance falls on, in the direction of travel.</summary>
    public Vector3 GetDirectionAtDistance(float distance, EndOfPathInstruction instruction)
    {
        var (from, to, _) = Locate(distance, instruction);
        var direction = to - from;
        // Locate returns the ends in authored order even on the way back, so the heading is turned
        // round here.
        if (instruction == EndOfPathInstruction.Reverse && IsGoingBack(distance))
            direction = -direction;
        // A run of no length has no heading and cannot be normalized; Forward stands in for it.
        return direction.LengthSquared() > 0 ? Vector3.Normalize(direction) : Vectors.Forward;
    }

    public Quaternion GetRotationAtDistance(float distance, EndOfPathInstruction instruction) =>
        Rotations.Look(GetDirectionAtDistance(distance, instruction));

    /// <summary>
    /// Four vertices make three runs when open and four when closed; a single vertex makes none.
    /// </summary>
    private int RunCount =>
        vertices.Count < 2 ? 0
        : isClosed ? vertices.Count
        : vertices.Count - 1;

    /// <summary>
    /// The modulo lets the last run of a closed path end at vertex 0: with four vertices, index 4
    /// becomes 0.
    /// </summary>
    private Vector3 Vertex(int index) => Transform.TransformPoint(vertices[index % vertices.Count]);

    private bool IsGoingBack(float distance)
    {
        var length = Length;
        // Odd-numbered lengths are the return trips: on a path 10 long, 12 gives floor(1.2) = 1,
        // going back, and 25 gives 2, going forward again.
        return length > 0 && (int)MathF.Floor(distance / length) % 2 == 1;
    }

    private (Vector3 from, Vector3 to, float t) Locate(float distance, EndOfPathInstruction instruction)
    {
        if (vertices.Count == 0)
            return (Transform.Position, Transform.Position, 0f);
        var length = Length;
        if (RunCount == 0 || length <= 0f)
            return (Vertex(0), Vertex(0), 0f);

        distance = instruction switch
        {
            EndOfPathInstruction.Loop => Wrap(distance, length),
            EndOfPathInstruction.Reverse => PingPong(distance, length),
            _ => Math.Clamp(distance, 0f, length),
        };
        // With runs of 4 and 6, distance 7 passes the first, leaves 3 and gives t = 3 / 6 = 0.5 on
        // the second. The last run takes whatever remains, so a rounding error in the sum cannot
        // carry the distance past the end.
        for (var i = 0; i < RunCount; i++)
        {
            var (from, to) = (Vertex(i), Vertex(i + 1));
            var run = Vector3.Distance(from, to);
            if (distance <= run || i == RunCount - 1)
                return (from, to, run > 0 ? Math.Clamp(distance / run, 0f, 1f) : 1f);
            distance -= run;
        }
        return (Vertex(0), Vertex(0), 0f);
    }

    private static float Wrap(float distance, float length)
    {
        // The remainder keeps the sign of the distance: on a length of 10, -3 stays -3 and is
        // lifted to 7.
        var wrapped = distance % length;
        return wrapped < 0 ? wrapped + length : wrapped;
    }

    private static float PingPong(float distance, float length)
    {
        // Folds a round trip of twice the length onto the path: on a length of 10, 13 gives 20 -
        // 13 = 7.
        var twice = Wrap(distance, 2 * length);
        return twice <= length ? twice : 2 * length - twice;
    }
}
