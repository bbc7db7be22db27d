namespace Korvel.Core.Maths;

/// <summary>Deals the numbers from min to max, both included, each once, in random order.</summary>
public sealed class RandomMinMaxInclusive(int min, int max)
{
    private readonly int min = min;
    private readonly int max = max;
    private readonly List<int> previousGenerated = new(Math.Max(0, max - min + 1));

    /// <summary>False, with -1, once every number has been dealt.</summary>
    public bool RollNewRandom(out int randomNumber)
    {
        if (previousGenerated.Count > max - min)
        {
            randomNumber = -1;
            return false;
        }

        do randomNumber = Rng.Range(min, max + 1);
        while (previousGenerated.Contains(randomNumber));
        previousGenerated.Add(randomNumber);
        return true;
    }
}
