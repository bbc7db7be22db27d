/*
 * Walks agents through 40 random wall layouts and compares where they stop with an independent
 * answer, a flood over a grid. For each seed the engine is relaunched, blocks and trips are drawn,
 * and WalkAmong builds the scene and sends off one walker per trip. After each step it also checks
 * that the walker is on the ground and outside the walls. Block repeats the wall's shape for these
 * checks, apart from the navigation code.
 */
using CsCheck;

namespace Korvel.Engine.Tests.Navigation;

public sealed class RandomLayoutTests : NavigationTest
{
    private const float Half = 40;
    private const float Cell = 0.5f;

    /// <summary>
    /// Points reach 5 past the ground's edge at 40, so starts and targets can lie off it.
    /// </summary>
    private static readonly Gen<Vector3> Points = Gen.Select(Spread(-45, 45), Spread(-45, 45), At);
    private static readonly Gen<Block> Blocks = Gen.Select(
        Points,
        Spread(0.05f, 5),
        Spread(3, 70),
        Gen.OneOf(Gen.Const(0f), Gen.Const(90f), Spread(0, 180)),
        (center, width, depth, yaw) => new Block(center, width, depth, yaw)
    );

    [Fact]
    public void Every_walker_reaches_the_nearest_reachable_point_and_never_crosses_a_wall()
    {
        // The engine belongs to this thread, so layouts are drawn here from fixed seeds.
        for (var seed = 0u; seed < 40; seed++)
        {
            // Without this the walls of earlier layouts would still stand, unknown to the flood.
            Relaunch();
            var random = new PCG(seed, seed);
            var blocks = Blocks.Array[3, 22].Generate(random, null, out _);
            var trips = Gen.Select(Points, Points).Array[8].Generate(random, null, out _);
            WalkAmong(blocks, trips, $"layout {seed}");
        }
    }

    /// <summary>
    /// Both ends can be drawn: n = 0 gives min and n = 9999 gives max.
    /// </summary>
    private static Gen<float> Spread(float min, float max) =>
        Gen.Int[0, 9999].Select(n => min + (max - min) * n / 9999);

    /// <summary>A plain flood over the open cells: no regions, no search.</summary>
    private static float LeastReachableDistance(Vector3 start, Vector3 target, HashSet<(int X, int Z)> open)
    {
        // Floor, not a cast: x = -0.3 is in cell -1, while a cast would put it in cell 0.
        var first = (X: (int)MathF.Floor(start.X / Cell), Z: (int)MathF.Floor(start.Z / Cell));
        var unseen = new HashSet<(int X, int Z)>(open);
        var queue = new Queue<(int X, int Z)>([first]);
        var least = float.MaxValue;
        while (queue.TryDequeue(out var cell))
        {
            // Remove fails for a cell that is closed, outside the ground or already visited, which
            // also bounds the flood.
            if (!unseen.Remove(cell))
                continue;
            var corner = At(cell.X, cell.Z) * Cell;
            // Clamping the target into the cell gives the cell's nearest point, so a target inside
            // a reached cell counts as 0 away.
            least = MathF.Min(least, Vector3.Distance(target, Vector3.Clamp(target, corner, corner + At(Cell, Cell))));
            queue.Enqueue((cell.X + 1, cell.Z));
            queue.Enqueue((cell.X - 1, cell.Z));
            queue.Enqueue((cell.X, cell.Z + 1));
            queue.Enqueue((cell.X, cell.Z - 1));
        }
        return least;
    }

    private void WalkAmong(Block[] blocks, (Vector3 Start, Vector3 Target)[] trips, string layout)
    {
        Lay(2 * Half, 2 * Half);
        foreach (var block in blocks)
            Wall(block.Center, block.Width, block.Depth, block.Yaw);
        // Cells -80 to 79, whose lower corners run from -40 to 39.5.
        var cells = Enumerable.Range((int)(-Half / Cell), (int)(2 * Half / Cell));
        var open = cells
            .SelectMany(_ => cells, (x, z) => (x, z))
            .Where(cell => !blocks.Any(block => block.Covers(At(cell.x + 0.5f, cell.z + 0.5f) * Cell, margin: 0.36f)))
            .ToHashSet();

        foreach (var (start, target) in trips)
        {
            var walker = Walker(start, speed: 20);
            // Measured from where the ground took the walker, since the drawn start may lie in a
            // wall or off the edge.
            var expected = LeastReachableDistance(walker.Position, target, open);
            Assert.True(walker.SetDestination(target), layout);
            while (walker.HasPath)
            {
                Step();
                var position = walker.Transform.Position;
                Assert.False(
                    blocks.Any(block => block.Covers(position, margin: 0)),
                    $"{layout}: in a wall at {position}"
                );
                Assert.True(
                    Pathfinding.TryFindNearest(position, 0.02f, out _),
                    $"{layout}: off the ground at {position}"
                );
            }

            var missedBy = Vector3.Distance(walker.Transform.Position, target);
            Assert.True(
                MathF.Abs(missedBy - expected) < 0.05f,
                $"{layout}: {missedBy} from the target, not {expected}"
            );
        }
    }

    private sealed record Block(Vector3 Center, float Width, float Depth, float Yaw)
    {
        private readonly Quaternion _toLocal = Rotations.Euler(0, -Yaw, 0);

        public bool Covers(Vector3 point, float margin)
        {
            // In the wall's own axes Abs folds its four quarters into one. A width of 2 with
            // margin 0.36 covers local x below 1.36; a point right on the edge is outside.
            var local = Vector3.Abs(_toLocal.Rotate(point - Center));
            return local.X < Width / 2 + margin && local.Z < Depth / 2 + margin;
        }
    }
}
