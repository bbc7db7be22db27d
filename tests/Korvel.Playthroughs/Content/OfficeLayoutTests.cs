/*
 * Checks that the furniture of an office at its last tier does not collide, for each distinct
 * office size among the base plots. The theory builds one office per size and collects its
 * facilities plus the locker and weapon rack that each room holds. LastLook turns each piece into
 * slightly shrunken world boxes, and Parts first splits each mesh into connected groups, so that a
 * box does not cover the empty space between separate parts.
 */
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Content.Bases.Centers;
using Korvel.Content.Bases.Modules;
using Korvel.Content.Models;

namespace Korvel.Playthroughs.Content;

public class OfficeLayoutTests
{
    private static readonly Model Floor = Floors.Plain(30, 24, Palette.Concrete);

    /// <summary>Pieces may touch; a tenth of a unit of overlap is what the eye can see.</summary>
    private const float Touching = .1f;

    public static TheoryData<double, double> OfficeSizes =>
        new(
            CenterBases
                .All.SelectMany(center => center.Plots)
                .Where(plot => plot.Type == ModuleType.Office)
                .Select(plot => (plot.Width, plot.Depth))
                .Distinct()
        );

    [Theory]
    [MemberData(nameof(OfficeSizes))]
    public void At_the_last_tier_no_bunk_locker_rack_or_table_of_an_office_stands_in_another_nor_where_a_sergeant_gets_into_bed(
        double width,
        double depth
    )
    {
        var anchor = OfficeRoom.Anchor(width, depth, Floor, Floor, Floor);
        var office = anchor.Get<OfficeBehaviour>()!;
        var rooms = office.facilities.OfType<OfficeRoomFacility>().ToList();
        // The lockers and racks are reached through their rooms and added to the office's own
        // facilities. Each box keeps its piece's name, which the comparison below relies on.
        var pieces = office
            .facilities.Concat(rooms.SelectMany(room => new[] { room._locker!, room._weapon! }))
            .SelectMany(piece => LastLook(piece).Select(box => (Name: piece.SceneObject.Name, Box: box)))
            .ToList();

        Assert.Equal(4, rooms.Count);
        // Starting at i + 1 tests each pair once. Boxes with equal names are skipped because the
        // parts of one piece may overlap each other.
        foreach (var (i, a) in pieces.Index())
        foreach (var b in pieces.Skip(i + 1).Where(b => b.Name != a.Name))
            Assert.False(a.Box.Intersects(b.Box), $"{a.Name} stands in {b.Name} in a {width}×{depth} office.");
        foreach (var room in rooms)
        {
            var side = room.interactionInfo.approach!.Position;
            // Taking Y from the box's own centre makes this a floor-plan test: only X and Z
            // decide, whatever the height of the piece.
            Assert.DoesNotContain(pieces, piece => piece.Box.Contains(side with { Y = piece.Box.Center.Y }));
            // The room is centred on zero, so a width of 10 allows X from -4 to 4, one unit clear
            // of each side.
            Assert.InRange(side.X, -width / 2 + 1, width / 2 - 1);
            Assert.InRange(side.Z, -depth / 2 + 1, depth / 2 - 1);
        }
    }

    /// <summary>
    /// The boxes that the parts of the piece's last look take in the world, each part a run of triangles that meet at
    /// their corners, each box a little smaller so that touching is allowed.
    /// </summary>
    private static IEnumerable<Bounds> LastLook(FacilityBehaviour piece)
    {
        var look = piece._tiers[^1].sceneObject!;
        foreach (var renderer in look.GetAllInChildren<MeshRenderer>(includeInactive: true))
        foreach (var part in Parts(renderer.Mesh!))
        {
            var box = Bounds.Around([.. part]).Transformed(piece.Transform.LocalToWorld);
            // The clamp keeps a thin part from getting a negative size: a thickness of .04 becomes
            // 0, not -.06.
            yield return box with
            {
                Size = Vector3.Max(box.Size - new Vector3(Touching), Vector3.Zero),
            };
        }
    }

    /// <summary>The mesh's corners, grouped into the parts whose triangles share a corner's place.</summary>
    private static IEnumerable<List<Vector3>> Parts(Mesh mesh)
    {
        // A union-find forest: each corner starts as its own root, and corners that end at the
        // same root belong to one part.
        var owner = Enumerable.Range(0, mesh.Positions.Length).ToArray();
        // Rewrites the owner on the way back, so later lookups take a shorter path.
        int Find(int i) => owner[i] == i ? i : owner[i] = Find(owner[i]);
        var first = new Dictionary<Vector3, int>();
        // Corners stored twice at exactly the same position are joined first; otherwise faces that
        // do not share indices would count as separate parts.
        for (var i = 0; i < mesh.Positions.Length; i++)
            if (!first.TryAdd(mesh.Positions[i], i))
                owner[Find(i)] = Find(first[mesh.Positions[i]]);
        // Three indices make a triangle, and its second and third corners join the root of the
        // first.
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            owner[Find(mesh.Indices[i + 1])] = Find(mesh.Indices[i]);
            owner[Find(mesh.Indices[i + 2])] = Find(mesh.Indices[i]);
        }
        // Groups are formed by root, so none is empty and each gives a box at least one point.
        return mesh
            .Positions.Index()
            .GroupBy(corner => Find(corner.Index), corner => corner.Item)
            .Select(g => g.ToList());
    }
}
