/*
 * Checks the modelling kit from single solids up to the meshes and pictures made of them. Models
 * are compared by their facets, the coloured triangles they consist of, often against the same
 * result reached by a plainer route: moves made one at a time, or parts merged at once. Moves,
 * joins and coarse models may put work off until facets are read, so where a test reads them
 * matters.
 */
using System.Runtime.CompilerServices;
using Korvel.Bases.Facilities;
using Korvel.Content.Bases.Modules;
using Korvel.Content.Models;
using static Korvel.Content.Models.ModelKit;
using static Korvel.Content.Models.Palette;

namespace Korvel.Playthroughs.Content;

public class ModelKitTests
{
    /// <summary>
    /// The volumes are worked out by hand. The post loses four corner triangles of .125 from its
    /// base of 4, so 3.5 * 3 = 10.5; the elbow covers 3 + 2 = 5 and is 2 deep, so 10 whichever way
    /// its outline runs. MirrorX keeps the block and adds its mirror image, so 1 becomes 2.
    /// </summary>
    [Fact]
    public void Solids_are_closed_and_face_outwards_however_they_were_drawn_or_mirrored()
    {
        (double, double)[] elbow = [(0, 0), (3, 0), (3, 1), (1, 1), (1, 3), (0, 3)];
        (Model Solid, double Volume)[] solids =
        [
            (Block(2, 3, 4, Wood), 24),
            (Post(2, 3, 2, Wood, .5), 10.5),
            (Box(2, 2, 2, Wood, .5), 17 / 3.0),
            (Cone(1, 3, Wood, sides: 4), 2),
            (Extrude(2, Wood, elbow), 10),
            (Extrude(2, Wood, [.. Enumerable.Reverse(elbow)]), 10),
            (Wedge(2, 3, 4, Wood), 12),
            (Beam(1, Wood, (0, 0, 0), (0, 3, 4)), 5),
            (Block(1, 1, 1, Wood).At(2, 0).MirrorX(), 2),
        ];

        // The signed volume is right away from the origin only if no face is missing or inside out.
        Assert.All(solids, s =>
            Assert.Equal(
                s.Volume,
                s.Solid.At(3, 2, 1).Facets.Sum(f => Vector3.Dot(f.A, Vector3.Cross(f.B, f.C)) / 6.0),
                3
            )
        );
    }

    [Fact]
    public void Moves_in_a_row_give_the_facets_of_each_move_made_in_turn_and_a_recolour_is_made_at_once()
    {
        // Each step of the row made on its own, from the facets that the step before made.
        static Model Step(Model model, Func<Model, Model> move) => new(move(model).Facets);
        // The order matters: the box is off centre after the first move, so mirroring it before
        // the turn instead of after would give other facets.
        Func<Model, Model>[] moves =
        [
            m => m.At(1, 2, 3),
            m => m.Turn(30),
            m => m.Scale(-1, 1, 1),
            m => m.Paint(Red),
            m => m.Rough(.1, 4),
            m => m.Tilt(15),
            m => m.Swap(Red, Wood),
        ];
        var box = Box(2, 2, 2, Wood, .5);
        var row = moves.Aggregate(box, (model, move) => move(model));

        Assert.Equal(moves.Aggregate(box, Step).Facets, row.Facets);
        // The coarse model has to pass through the same moves, or it would stand elsewhere than
        // the full one.
        Assert.Equal(moves.Aggregate(box.Coarse, Step).Facets, row.Coarse.Facets);

        // A recolour may draw from dice that the steps after it draw from too, so it draws as it is asked for.
        var drawn = 0;
        // The result is thrown away and its facets are never read, so a recolour that was put off
        // would leave the count at 0.
        _ = box.At(1, 0, 0)
            .Recolour(color =>
            {
                drawn++;
                return color;
            });
        Assert.Equal(box.Facets.Count, drawn);
    }

    [Fact]
    public void A_coarse_model_is_made_again_of_plainer_shapes_moved_and_joined_as_the_model_was()
    {
        // A box keeps its top and bottom bevels unless small, a narrow post loses its cut, a wide one and all else stay.
        (Model Solid, int Triangles, double Volume)[] coarse =
        [
            (Box(2, 2, 2, Wood, .5), 28, 19 / 3.0),
            (Box(.8, .8, .8, Wood, .2), 12, .512),
            (Post(2, 3, 2, Wood, .2), 12, 12),
            (Post(2, 3, 2, Wood, .5), 28, 10.5),
            (Block(2, 3, 4, Wood), 12, 24),
            (Cone(1, 3, Wood, sides: 4), 6, 2),
        ];
        // The 28 triangles of the large box are 8 for its walls, 16 for the two rings of bevels
        // and 4 for top and bottom. Its volume is a middle of 4 and two tapering slabs of 7/6,
        // together 19/3. The post with the wide cut has eight walls and two eight-sided ends: 16 +
        // 12 = 28.
        Assert.All(coarse, c =>
        {
            var solid = c.Solid.Scale(1, 2, 1).Turn(30).At(3, 2, 1).Coarse;
            Assert.Equal(c.Triangles, solid.Facets.Count);
            // The scale doubles the height and with it the volume; the turn and the shift leave it
            // as it is.
            Assert.Equal(2 * c.Volume, solid.Facets.Sum(f => Vector3.Dot(f.A, Vector3.Cross(f.B, f.C)) / 6.0), 3);
        });

        var panel = Panel(1, 1, Red).At(0, 1, -1.01);
        var figure = (Box(2, 2, 2, Wood, .5).Taper(.5, .5) + panel).MirrorX().At(5, 0, 0);
        var plain = figure.Coarse;
        Assert.True(figure.HasCoarse);
        Assert.False(panel.HasCoarse);
        // MirrorX makes two of everything: a coarse box of 28 triangles and the panel's 2, which
        // has no plainer form and goes in unchanged.
        Assert.Equal(2 * (28 + 2), plain.Facets.Count);
        // Tapered alike, so its top is as narrow as the model's, and the panel is the same one.
        Assert.Equal((figure.Min, figure.Max), (plain.Min, plain.Max));
        Assert.Equal(
            figure.Facets.Where(f => f.Color == Red).Select(f => f.Centre),
            plain.Facets.Where(f => f.Color == Red).Select(f => f.Centre)
        );
        Assert.Same(panel, panel.Coarse);
    }

    [Fact]
    public void A_chain_of_joins_copies_its_triangles_once_and_holds_them_as_one_join_of_all_its_parts_would()
    {
        var pieces = Enumerable.Range(0, 60).Select(i => Box(1, 1, 1, Wood, .2).At(i * 2, 0)).ToArray();
        var shared = pieces[0] + pieces[1];
        var side = shared + Block(1, 1, 1, Red);
        // Counts this thread's allocations only, so tests running beside it do not disturb the
        // number. The chain's facets must be read before the second reading, or copying put off
        // until then would be missed.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var chain = Model.Empty;
        foreach (var piece in pieces)
            chain += piece;
        var triangles = chain.Facets.Count;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var once = Merge(pieces);
        Assert.Equal(once.Facets, chain.Facets);
        Assert.Equal((once.Min, once.Max, once.HasCoarse), (chain.Min, chain.Max, chain.HasCoarse));
        Assert.Equal(once.Coarse.Facets, chain.Coarse.Facets);
        // Copied at each step, the chain would have made about thirty times its triangles.
        Assert.InRange(allocated, 1, 3L * triangles * Unsafe.SizeOf<Facet>());
        // A join already made, or looked at halfway, joins on as its parts would.
        Assert.Equal([.. pieces[0].Facets, .. pieces[1].Facets, .. Block(1, 1, 1, Red).Facets], side.Facets);
        // One join may stand in a longer one twice; its triangles then come twice, each time in
        // its own place.
        Assert.Equal([.. shared.Facets, .. side.Facets, .. shared.Facets], (shared + side + shared).Facets);
    }

    [Fact]
    public void A_doorway_splits_its_wall_and_leaves_the_others_whole()
    {
        var runs = Walls.Runs(30, 20, new Doorway(RoomSide.Left, Offset: 4, Width: 6)).ToList();

        // Three whole walls and two pieces of the left one. That wall runs from -10 to 10 and the
        // doorway from 1 to 7, which leaves 11 centred on -4.5 and 3 centred on 8.5.
        Assert.Equal(5, runs.Count);
        Assert.Equal(
            [(-15f, -4.5f, 11f), (-15f, 8.5f, 3f)],
            runs.Where(r => r.Side == RoomSide.Left).Select(r => (r.Centre.X, r.Centre.Z, r.Size.Z))
        );
    }

    [Fact]
    public void A_meadow_does_not_grow_through_a_floor()
    {
        var meadow = Nature.Meadow(100, 100, Floors.Planks(40, 40, Wood));

        Assert.NotEmpty(meadow.Facets);
        // A floor of 40 by 40 reaches 20 from the middle each way, so a facet lies over it only
        // when both distances are below 20.
        Assert.DoesNotContain(meadow.Facets, f => Math.Abs(f.Centre.X) < 20 && Math.Abs(f.Centre.Z) < 20);
    }

    [Fact]
    public void A_mesh_joins_the_corners_a_face_shares_and_draws_every_triangle_as_its_facet_was_given()
    {
        Vector3[] square = [new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0)];
        // Half(1) takes corners 0, 1, 2 and Half(2) takes 0, 2, 3, so the halves share two
        // corners: 4 vertices when joined, 6 when kept apart.
        Facet Half(int first, Color color, Surface surface = Surface.Matte) =>
            new(square[0], square[first], square[first + 1], color, surface);
        (Model Model, int Vertices)[] cases =
        [
            (Block(1, 1, 1, Wood), 24),
            (new Model([Half(1, Stone), Half(2, Stone)]), 4),
            // Halves of one plane that differ in colour or in glow keep corners of their own.
            (new Model([Half(1, Stone), Half(2, Grass)]), 6),
            (new Model([Half(1, Stone), Half(2, Stone, Surface.Glowing)]), 6),
        ];

        // The block's 24 are four corners on each of six faces; corners are not joined across an
        // edge, since the normals differ there.
        Assert.All(cases, c =>
        {
            var mesh = c.Model.ToMesh("Test");
            Assert.Equal(c.Vertices, mesh.Positions.Length);
            // Facets without area are left out of the mesh, so they must go before the count, or
            // facet i would no longer match indices 3i to 3i + 2.
            var facets = c.Model.Facets.Where(f => f.HasArea).ToList();
            Assert.Equal(facets.Count * 3, mesh.Indices.Length);
            foreach (var (i, facet) in facets.Index())
            {
                var corners = mesh.Indices.AsSpan(i * 3, 3).ToArray();
                Assert.Equal([facet.A, facet.B, facet.C], corners.Select(v => mesh.Positions[v]));
                Assert.All(corners, v => Assert.Equal((PackedColor)facet.Color, mesh.Colors[v]));
                Assert.All(corners, v => Assert.True(Vector3.Dot(facet.Normal, mesh.Normals[v]) > 0.9999f));
                var glow = facet.Surface == Surface.Glowing ? 1 : 0;
                // A mesh may have no glow list at all, which reads as 0 for each vertex.
                Assert.All(corners, v => Assert.Equal(glow, mesh.Glow?[v] ?? 0));
            }
        });
    }

    [Fact]
    public void A_facility_keeps_no_model_it_was_built_from_and_makes_its_pictures_again_when_shown()
    {
        var (facility, made) = PlaceACrate();
        for (var i = 0; i < 3; i++)
            GC.Collect();

        // With no model recorded, the check that none is alive would pass without testing
        // anything.
        Assert.NotEmpty(made);
        Assert.All(made, model => Assert.False(model.IsAlive, "A facility still holds a model of its looks."));
        Assert.Equal(4, facility._rendersForTiers.Count);
        // Drawn only after the models were collected, so the picture cannot lean on one that was
        // still alive.
        var picture = facility._rendersForTiers[3].sprite!.Rasterise(32, 32);
        Assert.Contains(Enumerable.Range(0, 32 * 32), pixel => picture.Pixels[pixel * 4 + 3] > 0);
    }

    // Made out of the test's own frame, so that no local of the test holds a model.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (GenericFacilityBehaviour Facility, List<WeakReference> Made) PlaceACrate()
    {
        var made = new List<WeakReference>();
        var facility = ModuleSites.Facility(
            new SceneObject("Room"),
            new GenericFacilityBehaviour(),
            "Crate",
            default,
            0,
            Look
        );
        return (facility, made);

        Model Look(int tier)
        {
            var model = Block(tier, 1, 1, Wood);
            // A weak reference tells whether the model is still alive without keeping it so.
            made.Add(new WeakReference(model));
            return model;
        }
    }
}
