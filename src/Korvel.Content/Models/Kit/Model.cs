namespace Korvel.Content.Models;

/// <summary>An immutable heap of flat-coloured triangles. Make one with <see cref="ModelKit"/> and join them with +.</summary>
public sealed class Model
{
    public static readonly Model Empty = new(Array.Empty<Facet>());

    /// <summary>The facets with what is worked out from them; null while a join is still to be made.</summary>
    private Made? _made;

    /// <summary>
    /// The models of a join not made yet, each of them made. A chain of + makes the join once, when it is first looked
    /// at, rather than copying everything before each step again at every step.
    /// </summary>
    private Model[]? _joining;

    /// <summary>
    /// The changes of every facet not made yet, with the model that they start from. Moves and turns one after another
    /// make their facets once, each facet going through the steps in turn, rather than a copy at each step.
    /// </summary>
    private Changing? _changing;

    public Model(IEnumerable<Facet> facets)
        : this([.. facets]) { }

    /// <summary>Takes the array as its own: the builders below make a fresh one for each model.</summary>
    private Model(Facet[] facets, Func<Model>? coarse = null) => _made = new Made(facets, coarse);

    private Model(Model[] joining) => _joining = joining;

    private Model(Changing changing) => _changing = changing;

    public IReadOnlyList<Facet> Facets => Make().Facets;

    /// <summary>Whether <see cref="Coarse"/> has fewer triangles than this model.</summary>
    public bool HasCoarse => Make().Coarse is not null;

    /// <summary>
    /// The same model made again of the plainer forms of its shapes (sharp boxes for bevelled ones, fewer sides to a
    /// round one), for where it is seen too small for their detail to show. It is made on each call, and is this model
    /// where nothing of it has a plainer form.
    /// </summary>
    public Model Coarse => Make().Coarse?.Invoke() ?? this;

    public Vector3 Min => Make().Min;

    public Vector3 Max => Make().Max;

    public Vector3 Size => Max - Min;

    public Vector3 Centre => (Min + Max) / 2;

    public static Model operator +(Model a, Model b)
    {
        // Read before the made facets: a join that is being made on another thread publishes them first.
        var (left, right) = (Volatile.Read(ref a._joining), Volatile.Read(ref b._joining));
        var joining = new Model[(left?.Length ?? 1) + (right?.Length ?? 1)];
        if (left is null)
            joining[0] = a;
        else
            left.CopyTo(joining, 0);
        if (right is null)
            joining[^1] = b;
        else
            right.CopyTo(joining, joining.Length - right.Length);
        return new Model(joining);
    }

    /// <summary>This model, whose <see cref="Coarse"/> form <paramref name="coarse"/> makes.</summary>
    internal Model WithCoarse(Func<Model> coarse) => new(Make().Facets, coarse);

    public Model At(double x, double y, double z) => At(new Vector3((float)x, (float)y, (float)z));

    /// <summary>Moves along the ground.</summary>
    public Model At(double x, double z) => At(x, 0, z);

    public Model At(Vector3 offset) => Transformed(Matrix4x4.CreateTranslation(offset));

    public Model Up(double y) => At(0, y, 0);

    /// <summary>Moves the middle of the model to the origin, ready to be turned about it.</summary>
    public Model Centred() => At(-Centre);

    /// <summary>Sets the lowest point on the ground.</summary>
    public Model Grounded() => Up(-Min.Y);

    /// <summary>This model with another standing on its highest point.</summary>
    public Model Under(Model top) => this + top.Up(Max.Y);

    /// <summary>About the vertical axis: 90 takes +Z to +X.</summary>
    public Model Turn(double degrees) => Transformed(Matrix4x4.CreateRotationY(Radians(degrees)));

    /// <summary>About the X axis: 90 lays the top towards +Z.</summary>
    public Model Tilt(double degrees) => Transformed(Matrix4x4.CreateRotationX(Radians(degrees)));

    /// <summary>About the Z axis: 90 lays the top towards −X.</summary>
    public Model Roll(double degrees) => Transformed(Matrix4x4.CreateRotationZ(Radians(degrees)));

    /// <summary>Lays an upright shape along X, centred on the origin: wheels, rollers, bars.</summary>
    public Model AlongX() => Up(-Centre.Y).Roll(-90);

    /// <summary>Lays an upright shape along Z, top towards +Z, centred on the origin: barrels, dials.</summary>
    public Model AlongZ() => Up(-Centre.Y).Tilt(90);

    public Model Scale(double factor) => Scale(factor, factor, factor);

    public Model Scale(double x, double y, double z) =>
        Transformed(Matrix4x4.CreateScale((float)x, (float)y, (float)z));

    /// <summary>Adds the mirror image on the other side of x = 0.</summary>
    public Model MirrorX() => this + Scale(-1, 1, 1);

    public Model MirrorZ() => this + Scale(1, 1, -1);

    /// <summary>Four mirrored copies at (±x, ±z): legs, posts, wheels.</summary>
    public Model Corners(double x, double z) => At(x, z).MirrorX().MirrorZ();

    /// <summary>Copies, each one step on from the last, beginning here.</summary>
    public Model Repeat(int count, double x, double y, double z) => ModelKit.Many(count, i => At(x * i, y * i, z * i));

    /// <summary>Copies along X, centred on this one.</summary>
    public Model Row(int count, double spacing) => Grid(count, 1, spacing, 0);

    public Model Grid(int columns, int rows, double xSpacing, double zSpacing) =>
        Repeat(columns, xSpacing, 0, 0)
            .Repeat(rows, 0, 0, zSpacing)
            .At(-(columns - 1) * xSpacing / 2, -(rows - 1) * zSpacing / 2);

    /// <summary>Copies turned evenly about the vertical axis.</summary>
    public Model Around(int count) => ModelKit.Many(count, i => Turn(360.0 * i / count));

    /// <summary>Narrows or widens towards the top, where the scale is the one given.</summary>
    public Model Taper(double x, double z)
    {
        // Measured on this model, so that its coarse form narrows alike.
        var (bottom, height) = (Min.Y, Size.Y);
        return Moved(p =>
        {
            var up = (p.Y - bottom) / height;
            return new(p.X * float.Lerp(1, (float)x, up), p.Y, p.Z * float.Lerp(1, (float)z, up));
        });
    }

    /// <summary>Nudges every corner by up to the amount, always the same way for one seed: rocks, foliage, dents.</summary>
    public Model Rough(double amount, int seed = 0) =>
        Moved(p =>
        {
            var corner =
                (int)MathF.Round(p.X * 37 + .13f) * 7919
                + (int)MathF.Round(p.Y * 37 + .13f) * 613
                + (int)MathF.Round(p.Z * 37 + .13f);
            var dice = new Dice(corner + seed * 104729);
            return p + new Vector3(dice.Spread(amount), dice.Spread(amount), dice.Spread(amount));
        });

    public Model Bent(Func<Vector3, Vector3> move) => Map(f => f with { A = move(f.A), B = move(f.B), C = move(f.C) });

    public Model Paint(Color color) => Change(f => f with { Color = color });

    public Model Swap(Color from, Color to) => Change(f => f with { Color = f.Color == from ? to : f.Color });

    public Model Recolour(Func<Color, Color> change) => Map(f => f with { Color = change(f.Color) });

    /// <summary>Paints the faces that look straight up: a worktop, the liquid in a pot.</summary>
    public Model Topped(Color color) => Change(f => f.Normal.Y > .95f ? f with { Color = color } : f);

    public Model Glow() => Change(f => f with { Surface = Surface.Glowing });

    public Model Clear(double opacity = .45) =>
        Change(f =>
            f with
            {
                Surface = Surface.Clear,
                Color = new Color(f.Color.R, f.Color.G, f.Color.B, (float)opacity),
            }
        );

    /// <summary>The pale look of something not bought yet.</summary>
    public Model Ghost() => Recolour(color => color.Mix(Palette.White.Mix(Palette.Glass, .35), .82)).Clear(.5);

    /// <summary>Adds the back of every face, for sheets seen from both sides.</summary>
    public Model TwoSided() => this + Change(f => f.Reversed());

    /// <summary>This model, or nothing: the parts that only some tiers have.</summary>
    public Model If(bool condition) => condition ? this : Empty;

    public Model Transformed(Matrix4x4 matrix)
    {
        var mirrors = matrix.GetDeterminant() < 0;
        return Change(f =>
        {
            var moved = f with
            {
                A = Vector3.Transform(f.A, matrix),
                B = Vector3.Transform(f.B, matrix),
                C = Vector3.Transform(f.C, matrix),
            };
            return mirrors ? moved.Reversed() : moved;
        });
    }

    /// <summary>All the facets of these models, in their order, copied once when first looked at.</summary>
    internal static Model Join(ReadOnlySpan<Model> models)
    {
        var joining = new List<Model>(models.Length);
        foreach (var model in models)
        {
            if (Volatile.Read(ref model._joining) is { } parts)
                joining.AddRange(parts);
            else
                joining.Add(model);
        }
        return new Model([.. joining]);
    }

    /// <summary>
    /// Makes a join or a change on its first look; the threads that build content may look at once, and make the same.
    /// </summary>
    private Made Make()
    {
        if (Volatile.Read(ref _made) is { } made)
            return made;
        if (Volatile.Read(ref _changing) is { } changing)
        {
            made = Interlocked.CompareExchange(ref _made, changing.Make(), null) ?? _made!;
            Volatile.Write(ref _changing, null);
            return made;
        }
        var joining = Volatile.Read(ref _joining);
        if (joining is null)
            return Volatile.Read(ref _made)!;
        made = Interlocked.CompareExchange(ref _made, Joining(joining), null) ?? _made!;
        Volatile.Write(ref _joining, null);
        return made;
    }

    private static Made Joining(ReadOnlySpan<Model> models)
    {
        var outlines = new (int Count, Func<Model>? Coarse)[models.Length];
        var (count, coarse) = (0, 0);
        for (var i = 0; i < models.Length; i++)
        {
            outlines[i] = models[i].Outline();
            count += outlines[i].Count;
            coarse += outlines[i].Coarse is null ? 0 : 1;
        }
        var facets = new Facet[count];
        var next = 0;
        for (var i = 0; i < models.Length; i++)
        {
            models[i].WriteTo(facets.AsSpan(next, outlines[i].Count));
            next += outlines[i].Count;
        }
        return new Made(facets, coarse == 0 ? null : CoarseJoin(outlines, facets));
    }

    /// <summary>How many facets this model has and what makes its coarse form, without making a change that waits.</summary>
    private (int Count, Func<Model>? Coarse) Outline() =>
        Volatile.Read(ref _changing) is { } changing
            ? (changing.Count, changing.Coarse)
            : (Make().Facets.Length, Make().Coarse);

    /// <summary>Writes the facets in place, changing those of a change that waits as they go, which is left waiting.</summary>
    private void WriteTo(Span<Facet> facets)
    {
        if (Volatile.Read(ref _changing) is { } changing)
            changing.Write(facets);
        else
            Make().Facets.CopyTo(facets);
    }

    /// <summary>
    /// Makes the coarse form of a join from the coarse forms of its parts that have one, and from its own facets
    /// elsewhere, so that it holds on to no part's facets.
    /// </summary>
    private static Func<Model> CoarseJoin((int Count, Func<Model>? Coarse)[] outlines, Facet[] joined)
    {
        var parts = new (int First, int Count, Func<Model>? Coarse)[outlines.Length];
        var next = 0;
        for (var i = 0; i < outlines.Length; i++)
        {
            parts[i] = (next, outlines[i].Count, outlines[i].Coarse);
            next += outlines[i].Count;
        }
        return () =>
        {
            var made = new Model[parts.Length];
            for (var i = 0; i < parts.Length; i++)
            {
                var (first, count, coarse) = parts[i];
                made[i] = coarse is null ? new Model(joined[first..(first + count)]) : coarse();
            }
            return Join(made);
        };
    }

    /// <summary>This model with every facet changed now, in order: the change may draw from dice that later steps share.</summary>
    private Model Map(Func<Facet, Facet> change)
    {
        var (from, coarse) = (Make().Facets, Make().Coarse);
        var facets = new Facet[from.Length];
        for (var i = 0; i < facets.Length; i++)
            facets[i] = change(from[i]);
        return new Model(facets, coarse is null ? null : () => coarse().Map(change));
    }

    /// <summary>
    /// This model with every facet changed by what depends on the facet alone, made when first looked at, together with
    /// the changes of the same kind that come before and after it.
    /// </summary>
    private Model Change(Func<Facet, Facet> change) =>
        // Read before the made facets: a change that is being made on another thread publishes them first.
        Volatile.Read(ref _changing)
            is { } waiting
            ? new Model(waiting.Then(change))
            : new Model(new Changing(this, [change]));

    /// <summary>Moves every corner by where it is alone.</summary>
    private Model Moved(Func<Vector3, Vector3> move) =>
        Change(f => f with { A = move(f.A), B = move(f.B), C = move(f.C) });

    private static float Radians(double degrees) => (float)double.DegreesToRadians(degrees);

    /// <summary>Changes of every facet, first to last, of a model that is made or joins.</summary>
    private sealed class Changing(Model from, Func<Facet, Facet>[] changes)
    {
        public Changing Then(Func<Facet, Facet> change) => new(from, [.. changes, change]);

        public int Count => from.Make().Facets.Length;

        public Func<Model>? Coarse =>
            from.Make().Coarse is { } coarse ? () => new Model(new Changing(coarse(), changes)) : null;

        /// <summary>Writes the changed facets, as many as <see cref="Count"/>.</summary>
        public void Write(Span<Facet> facets)
        {
            var made = from.Make().Facets;
            for (var i = 0; i < facets.Length; i++)
            {
                var facet = made[i];
                foreach (var change in changes)
                    facet = change(facet);
                facets[i] = facet;
            }
        }

        public Made Make()
        {
            var facets = new Facet[Count];
            Write(facets);
            return new Made(facets, Coarse);
        }
    }

    /// <summary>The facets of a made model, its coarse form's maker and its bounds.</summary>
    private sealed class Made
    {
        public Made(Facet[] facets, Func<Model>? coarse)
        {
            (Facets, Coarse) = (facets, coarse);
            if (facets.Length == 0)
                return;
            Min = Max = facets[0].A;
            foreach (var facet in facets)
            {
                Min = Vector3.Min(Vector3.Min(Min, facet.A), Vector3.Min(facet.B, facet.C));
                Max = Vector3.Max(Vector3.Max(Max, facet.A), Vector3.Max(facet.B, facet.C));
            }
        }

        public Facet[] Facets { get; }

        public Func<Model>? Coarse { get; }

        public Vector3 Min { get; }

        public Vector3 Max { get; }
    }
}
