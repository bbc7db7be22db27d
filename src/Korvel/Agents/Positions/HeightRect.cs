namespace Korvel.Agents.Positions;

/// <summary>
/// A rectangle of ground at a height: x and width run along world x, y and height along world z.
/// </summary>
public readonly record struct HeightRect(Rect rect, float height)
{
    public static HeightRect Default() => new(new Rect(-10f, -20f, 20f, 40f), 0f);

    public override string ToString() => $"{rect}, height: {height}";
}
