namespace Korvel.Agents.Stats;

/// <summary>Where a stat's starting value comes from: a fixed value or a draw between two bounds.</summary>
public sealed class StatInitialValue
{
    public enum SourceType
    {
        Constant = 0,
        Random = 1,
    }

    public SourceType source;
    public float value = 10;
    public float randomMin = 5;
    public float randomMax = 10;

    public static StatInitialValue Constant(float value) => new() { source = SourceType.Constant, value = value };

    public static StatInitialValue Random(float min, float max) =>
        new()
        {
            source = SourceType.Random,
            randomMin = min,
            randomMax = max,
        };

    public bool IsValid => source != SourceType.Random || randomMin <= randomMax;

    /// <summary>A draw includes both bounds.</summary>
    public float GetValue() =>
        source switch
        {
            SourceType.Constant => value,
            SourceType.Random => Rng.Range(randomMin, randomMax),
            _ => throw new NotImplementedException($"No starting value is drawn from {source}."),
        };
}
