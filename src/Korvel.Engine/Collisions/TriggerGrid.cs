namespace Korvel.Engine.Collisions;

/// <summary>
/// The triggers of one scan filed in square cells over the ground (X and Z), about as wide as a trigger, so that a
/// body is compared only with the triggers in the cells it covers. A trigger far larger than a cell, or any body with
/// no finite bounds, is marked huge: it is not filed, and the scanner compares it with everything. A large solid body
/// still looks in the cells it covers, which the grid bounds: the rooms' wide solids then cost what the triggers in
/// them do, and not a look at every body of the crowd each.
/// </summary>
internal sealed class TriggerGrid
{
    /// <summary>As wide as this many cells or wider, a body is huge.</summary>
    private const int HugeAcross = 8;

    /// <summary>Cells for each trigger at most, so that a few far-flung triggers cannot make the grid vast.</summary>
    private const int CellsPerTrigger = 4;

    private int[] _starts = [];
    private int[] _ends = [];
    private Filed[] _filed = [];
    private Vector2 _origin;
    private float _cellSize = 1;
    private int _columns;
    private int _rows;

    /// <summary>Filed triggers looked at by visiting bodies so far, each a pair considered.</summary>
    public long Looked { get; private set; }

    /// <summary>Marks each body huge or not, and files every trigger that is not.</summary>
    public void Build(Span<TriggerSlot> bodies)
    {
        ChooseCells(bodies);
        var cells = _columns * _rows;
        // The cells follow the triggers' spread, which changes a little every frame: room is made to spare, half as
        // many again, so that a crowd moving about does not make new arrays again and again.
        if (_starts.Length < cells + 1)
        {
            var room = Math.Max(cells + 1 + cells / 2, 2 * _starts.Length);
            (_starts, _ends) = (new int[room], new int[room]);
        }
        Array.Clear(_starts, 0, cells + 1);

        foreach (ref var body in bodies)
        {
            if (body.IsIdle)
            {
                body.IsHuge = false;
                continue;
            }
            body.IsHuge = !Span(body, anyWidth: false, out var from, out var to);
            if (body.IsHuge || !body.IsTrigger)
                continue;
            for (var row = from.Row; row <= to.Row; row++)
            {
                for (var column = from.Column; column <= to.Column; column++)
                    _starts[row * _columns + column + 1]++;
            }
        }
        for (var cell = 0; cell < cells; cell++)
            _starts[cell + 1] += _starts[cell];
        Array.Copy(_starts, _ends, cells + 1);
        if (_filed.Length < _starts[cells])
            _filed = new Filed[Math.Max(_starts[cells], 2 * _filed.Length)];

        for (var i = 0; i < bodies.Length; i++)
        {
            ref readonly var body = ref bodies[i];
            if (body.IsIdle || body.IsHuge || !body.IsTrigger || !Span(body, anyWidth: false, out var from, out var to))
                continue;
            var filed = new Filed(i, from, Ground(body.Min), Ground(body.Max), 1 << body.Layer);
            for (var row = from.Row; row <= to.Row; row++)
            {
                for (var column = from.Column; column <= to.Column; column++)
                    _filed[_ends[row * _columns + column]++] = filed;
            }
        }
    }

    /// <summary>
    /// Tells the scanner of every filed trigger on a layer that <paramref name="meetingLayers"/> holds and that shares a
    /// cell with the body in <paramref name="order"/>, each once: in the first cell that the two share. False, telling
    /// of none, when the body has no finite bounds.
    /// </summary>
    public bool Visit(ReadOnlySpan<TriggerSlot> bodies, int order, int meetingLayers, TriggerScanner scanner)
    {
        ref readonly var body = ref bodies[order];
        if (!Span(body, anyWidth: true, out var from, out var to))
            return false;
        var (min, max) = (Ground(body.Min), Ground(body.Max));
        for (var row = from.Row; row <= to.Row; row++)
        {
            for (var column = from.Column; column <= to.Column; column++)
            {
                var cell = row * _columns + column;
                Looked += _ends[cell] - _starts[cell];
                for (var i = _starts[cell]; i < _ends[cell]; i++)
                {
                    // Most are told apart by what the cell holds, without a look at the trigger itself.
                    ref readonly var filed = ref _filed[i];
                    if (
                        (filed.LayerBit & meetingLayers) != 0
                        && Math.Max(filed.First.Column, from.Column) == column
                        && Math.Max(filed.First.Row, from.Row) == row
                        && Vector2.LessThanOrEqualAll(filed.Min, max)
                        && Vector2.LessThanOrEqualAll(min, filed.Max)
                        && filed.Trigger != order
                    )
                        scanner.Met(filed.Trigger, order);
                }
            }
        }
        return true;
    }

    /// <summary>
    /// The cells that a body covers, clamped to the grid: an empty span, from after to, when it lies off the grid. False
    /// when the body has no finite bounds, or is too wide to be filed and <paramref name="anyWidth"/> is not set.
    /// </summary>
    private bool Span(in TriggerSlot body, bool anyWidth, out Cell from, out Cell to)
    {
        var low = (Ground(body.Min) - _origin) / _cellSize;
        var high = (Ground(body.Max) - _origin) / _cellSize;
        (from, to) = (default, default);
        if (!float.IsFinite(low.X + low.Y + high.X + high.Y))
            return false;
        var across = high - low;
        if (!anyWidth && (across.X >= HugeAcross || across.Y >= HugeAcross))
            return false;
        from = new((int)Math.Clamp(MathF.Floor(low.X), 0, _columns), (int)Math.Clamp(MathF.Floor(low.Y), 0, _rows));
        to = new(
            (int)Math.Clamp(MathF.Floor(high.X), -1, _columns - 1),
            (int)Math.Clamp(MathF.Floor(high.Y), -1, _rows - 1)
        );
        return true;
    }

    /// <summary>Cells about as wide as the triggers are on average, over the ground that they cover.</summary>
    private void ChooseCells(ReadOnlySpan<TriggerSlot> bodies)
    {
        var (least, most) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        var (widths, count) = (0.0, 0);
        foreach (ref readonly var body in bodies)
        {
            var (min, max) = (Ground(body.Min), Ground(body.Max));
            if (!body.IsTrigger || body.IsIdle || !float.IsFinite(min.X + min.Y + max.X + max.Y))
                continue;
            (least, most) = (Vector2.Min(least, min), Vector2.Max(most, max));
            widths += max.X - min.X + (max.Y - min.Y);
            count++;
        }
        if (count == 0)
        {
            (_origin, _cellSize, _columns, _rows) = (default, 1, 0, 0);
            return;
        }

        var ground = Vector2.Max(most - least, new Vector2(1e-3f));
        var size = Math.Max(widths / (2 * count), 1e-3);
        var allowed = (double)CellsPerTrigger * count + 16;
        if (ground.X / size * (ground.Y / size) > allowed)
            size = Math.Sqrt(ground.X * (double)ground.Y / allowed);
        size = Math.Max(size, Math.Max(ground.X, ground.Y) / allowed);
        _origin = least;
        _cellSize = (float)size;
        // A cell to spare on each axis, so that rounding never puts a trigger's edge off the grid.
        _columns = (int)Math.Floor(ground.X / size) + 2;
        _rows = (int)Math.Floor(ground.Y / size) + 2;
    }

    private static Vector2 Ground(Vector3 point) => new(point.X, point.Z);

    private readonly record struct Cell(int Column, int Row);

    /// <summary>
    /// A trigger in a cell, by its place in the scan's order, with its first cell, its bounds on the ground and its
    /// layer's bit.
    /// </summary>
    private readonly record struct Filed(int Trigger, Cell First, Vector2 Min, Vector2 Max, int LayerBit);
}
