namespace Korvel.Engine.Navigation;

/// <summary>Cuts a box, or the cylinder inside it, out of the ground while enabled, whatever its height.</summary>
public sealed class NavigationObstacle : SceneComponent
{
    private const int RoundCorners = 12;
    private const float MoveTolerance = 0.2f;

    public Vector3 Center;
    public Vector3 Size = Vector3.One;
    public bool IsRound;

    private Footprint _cut;

    /// <summary>Whether it no longer stands where it was last cut out.</summary>
    internal bool HasMoved
    {
        get
        {
            var now = Measure();
            var shift = (now.Center - _cut.Center).Length() + (now.X - _cut.X).Length() + (now.Z - _cut.Z).Length();
            return shift > MoveTolerance;
        }
    }

    internal void CutOutOf(WalkGrid grid, float margin)
    {
        _cut = Measure();
        // A model that is still growing from nothing has no footprint yet.
        if (_cut.X == Vector2.Zero && _cut.Z == Vector2.Zero)
            return;

        var x = Widened(_cut.X, across: _cut.Z, margin);
        var z = Widened(_cut.Z, across: _cut.X, margin);
        var count = IsRound ? RoundCorners : 4;
        Span<Vector2> corners = stackalloc Vector2[count];
        for (var i = 0; i < count; i++)
        {
            // The polygon around the unit circle; with four corners that is the unit square.
            var (sin, cos) = MathF.SinCos((i + 0.5f) * MathF.Tau / count);
            corners[i] = _cut.Center + (x * cos + z * sin) / MathF.Cos(MathF.PI / count);
        }
        grid.Fill(corners, NavigationAreas.NotWalkable);
    }

    protected override void OnEnabled() => Pathfinding.Add(this);

    protected override void OnDisabled() => Pathfinding.Remove(this);

    private static Vector2 Widened(Vector2 half, Vector2 across, float margin) =>
        half + (half == Vector2.Zero ? new Vector2(-across.Y, across.X) : half).Normalized() * margin;

    private Footprint Measure() =>
        new(
            Transform.TransformPoint(Center).XZ(),
            Vector3.TransformNormal(new Vector3(Size.X / 2f, 0f, 0f), Transform.LocalToWorld).XZ(),
            Vector3.TransformNormal(new Vector3(0f, 0f, Size.Z / 2f), Transform.LocalToWorld).XZ()
        );

    /// <summary>The centre and the two half axes on the ground.</summary>
    private readonly record struct Footprint(Vector2 Center, Vector2 X, Vector2 Z);
}
