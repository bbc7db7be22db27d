namespace Korvel.Engine.Animations;

/// <summary>What a distance beyond a path's length means.</summary>
public enum PathEnd
{
    Loop = 0,
    Reverse = 1,
    Stop = 2,
}

/// <summary>
/// A smooth path through authored points, answered in world space by distance or by normalised time (0 to 1).
/// It moves and turns with its object; distances ignore the object's scale.
/// </summary>
public sealed class SplinePath : SceneComponent
{
    private const int VerticesPerSpan = 16;

    /// <summary>In the object's space; at least one. Do not change them once the path has been used.</summary>
    public Vector3[] Points = [];

    /// <summary>Whether the last point leads back to the first.</summary>
    public bool IsClosed;

    private Vertex[]? _vertices;

    public float Length => Vertices[^1].Distance;
    public int VertexCount => Vertices.Length;

    private Vertex[] Vertices => _vertices ??= Flatten();

    public Vector3 VertexAt(int index) => Transform.TransformPoint(Vertices[index].Point);

    public Vector3 PointAtDistance(float distance, PathEnd end = PathEnd.Loop) =>
        Transform.TransformPoint(Locate(distance, end).Point);

    /// <summary>The unit direction in which the path runs from its start to its end.</summary>
    public Vector3 DirectionAtDistance(float distance, PathEnd end = PathEnd.Loop) =>
        Transform.TransformDirection(Locate(distance, end).Direction).Normalized();

    public Quaternion RotationAtDistance(float distance, PathEnd end = PathEnd.Loop) =>
        Rotations.Look(DirectionAtDistance(distance, end));

    public Vector3 PointAtTime(float time, PathEnd end = PathEnd.Loop) => PointAtDistance(time * Length, end);

    public Vector3 DirectionAtTime(float time, PathEnd end = PathEnd.Loop) => DirectionAtDistance(time * Length, end);

    public Quaternion RotationAtTime(float time, PathEnd end = PathEnd.Loop) => RotationAtDistance(time * Length, end);

    private static float Wrap(float value, float period) => value - MathF.Floor(value / period) * period;

    private Vertex Locate(float distance, PathEnd end)
    {
        var vertices = Vertices;
        if (Length <= 0f)
            return vertices[0];

        distance = end switch
        {
            PathEnd.Loop => Wrap(distance, Length),
            PathEnd.Reverse => Length - MathF.Abs(Wrap(distance, 2f * Length) - Length),
            _ => Math.Clamp(distance, 0f, Length),
        };
        var next = 1;
        while (next < vertices.Length - 1 && vertices[next].Distance < distance)
            next++;

        var (from, to) = (vertices[next - 1], vertices[next]);
        var t = (distance - from.Distance) / MathF.Max(1e-6f, to.Distance - from.Distance);
        return new Vertex(
            Vector3.Lerp(from.Point, to.Point, t),
            Vector3.Lerp(from.Direction, to.Direction, t),
            distance
        );
    }

    private Vertex[] Flatten()
    {
        if (Points.Length == 0)
            throw new InvalidOperationException($"The path on {SceneObject.Name} has no points.");

        var spans = IsClosed ? Points.Length : Points.Length - 1;
        var vertices = new List<Vertex> { new(Points[0], HeadingAt(0), 0f) };
        for (var span = 0; span < spans; span++)
        {
            // Handles a third of the span long keep a short span beside a long one from looping.
            var (start, end) = (PointAt(span), PointAt(span + 1));
            var handle = Vector3.Distance(start, end) / 3f;
            var (leave, arrive) = (start + HeadingAt(span) * handle, end - HeadingAt(span + 1) * handle);
            for (var step = 1; step <= VerticesPerSpan; step++)
            {
                var t = (float)step / VerticesPerSpan;
                var middle = Vector3.Lerp(leave, arrive, t);
                var near = Vector3.Lerp(Vector3.Lerp(start, leave, t), middle, t);
                var far = Vector3.Lerp(middle, Vector3.Lerp(arrive, end, t), t);
                var point = Vector3.Lerp(near, far, t);
                var distance = vertices[^1].Distance + Vector3.Distance(vertices[^1].Point, point);
                vertices.Add(new Vertex(point, (far - near).Normalized(), distance));
            }
        }
        return [.. vertices];
    }

    private Vector3 PointAt(int index) =>
        Points[IsClosed ? (index + Points.Length) % Points.Length : Math.Clamp(index, 0, Points.Length - 1)];

    private Vector3 HeadingAt(int index) => (PointAt(index + 1) - PointAt(index - 1)).Normalized();

    private readonly record struct Vertex(Vector3 Point, Vector3 Direction, float Distance);
}
