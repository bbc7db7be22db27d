namespace Korvel.Content.Models;

/// <summary>Repeatable variety for art. It leaves the game's own random sequence alone.</summary>
public sealed class Dice(int seed)
{
    private uint _state = unchecked((uint)seed * 2654435761u);

    public float Between(double min, double max) => (float)(min + (max - min) * Next());

    /// <summary>A value from −amount to amount.</summary>
    public float Spread(double amount) => Between(-amount, amount);

    public bool Chance(double probability) => Next() < probability;

    public int Below(int count) => (int)(Next() * count);

    public T Pick<T>(params IReadOnlyList<T> choices) => choices[Below(choices.Count)];

    private double Next()
    {
        var bits = _state += 0x9E3779B9;
        bits = (bits ^ (bits >> 16)) * 0x21F0AAAD;
        bits = (bits ^ (bits >> 15)) * 0x735A2D97;
        return (bits ^ (bits >> 15)) / 4294967296.0;
    }
}
