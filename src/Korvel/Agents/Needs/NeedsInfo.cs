/*
 * Three need amounts held as a value type, so each operator returns a new struct and leaves its
 * operands unchanged.
 */
namespace Korvel.Agents.Needs;

/// <summary>An amount of each of a recruit's three needs.</summary>
public struct NeedsInfo(float food, float joy, float comfort)
{
    public float food = food;
    public float joy = joy;
    public float comfort = comfort;

    public static NeedsInfo operator +(NeedsInfo a, NeedsInfo b) =>
        new(a.food + b.food, a.joy + b.joy, a.comfort + b.comfort);

    /// <summary>
    /// Takes the same amount from all three and does not stop at 0: (5, 2, 1) - 3 gives (2, -1,
    /// -2).
    /// </summary>
    public static NeedsInfo operator -(NeedsInfo a, float d) => new(a.food - d, a.joy - d, a.comfort - d);

    public static NeedsInfo operator *(NeedsInfo a, float k) => new(a.food * k, a.joy * k, a.comfort * k);

    public static NeedsInfo operator /(NeedsInfo a, float k) => new(a.food / k, a.joy / k, a.comfort / k);
}
