using Korvel.Agents.Interactions;

namespace Korvel.Agents.Positions;

/// <summary>Rectangles of ground around the object, to draw free spots from: a barrack's floor, a patrol route.</summary>
public sealed class RectAreas : SceneComponent
{
    private const int DestinationSamples = 100;

    /// <summary>Relative to the object's position.</summary>
    public HeightRect[] rects = [];

    /// <summary>The rectangle picked in the editor; play does not read it.</summary>
    public int selectedIndex = -1;

    public Vector3 RandomPointInsideRect(HeightRect area) =>
        Transform.Position
        + new Vector3(
            Rng.Range(area.rect.X, area.rect.X + area.rect.Width),
            area.height,
            Rng.Range(area.rect.Y, area.rect.Y + area.rect.Height)
        );

    public Vector3 RandomPointInsideAnyRect() => RandomPointInsideAnyRect(out _);

    public Vector3 RandomPointInsideAnyRect(out int index)
    {
        if (rects.Length == 0)
            throw new InvalidOperationException($"{SceneObject.Name} has no rectangle to draw a point from.");
        index = Rng.Range(0, rects.Length);
        return RandomPointInsideRect(rects[index]);
    }

    /// <summary>Sample points of the areas, of which at least the share <paramref name="rate"/> must lie on the ground.</summary>
    public NavigationDestination Destinations(float rate)
    {
        var points = new Vector3[DestinationSamples];
        for (var i = 0; i < points.Length; i++)
            points[i] = RandomPointInsideAnyRect();
        return new NavigationDestination(Transform, points, rate);
    }
}
