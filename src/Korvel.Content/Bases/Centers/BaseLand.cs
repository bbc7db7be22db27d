using Korvel.Content.Models;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// What every base's land is planted with: a few shapes made once and placed many times, each turned and sized its
/// own way, so that they are quick to build and drawn together, on spots of a jittered grid round the base.
/// </summary>
public static class BaseLand
{
    /// <summary>The shapes of one kind, each of its own seed, named after the kind.</summary>
    public static IEnumerable<Mesh> Shapes(string name, int count, Func<int, Model> shape) =>
        Enumerable.Range(0, count).Select(seed => shape(seed).ToMesh($"{name}{seed}"));

    /// <summary>One more of a shape at the spot, turned at random and sized up to <paramref name="largest"/>.</summary>
    public static void Place(SceneObject parent, Mesh shape, Vector3 at, Dice dice, double largest = 1.15)
    {
        var thing = new SceneObject(shape.Name);
        thing.Transform.SetParent(parent.Transform, keepWorldPose: false);
        thing.Transform.LocalPosition = at;
        thing.Transform.LocalRotation = Rotations.Euler(0, dice.Spread(180), 0);
        thing.Transform.LocalScale = new(dice.Between(.85, largest));
        thing.Add(new MeshRenderer { Mesh = shape });
    }

    /// <summary>
    /// Spots on a grid jittered by the dice, outside the cleared ground round the base's middle and inside the
    /// camera's reach, where <paramref name="open"/> lets a thing stand; it is asked of every spot of the grid.
    /// </summary>
    public static IEnumerable<Vector3> Spots(
        Dice dice,
        double reach,
        double spacing,
        double clearedX,
        double clearedZ,
        Func<double, double, bool> open
    )
    {
        for (var x = -reach; x <= reach; x += spacing)
        for (var z = -reach; z <= reach; z += spacing)
        {
            var cleared = Math.Abs(x) < clearedX && Math.Abs(z) < clearedZ;
            var free = open(x, z);
            if (!cleared && free && Math.Abs(x) + Math.Abs(z) < reach)
                yield return new((float)x + dice.Spread(spacing * .3), 0, (float)z + dice.Spread(spacing * .3));
        }
    }
}
