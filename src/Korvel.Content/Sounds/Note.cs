namespace Korvel.Content.Sounds;

/// <summary>Pitches by name.</summary>
public static class Note
{
    /// <summary>The frequency in hertz of a natural note such as "A4".</summary>
    public static float Hertz(string name)
    {
        var semitonesFromA4 = "C D EF G A B".IndexOf(name[0]) - 9 + 12 * (name[1] - '4');
        return 440 * MathF.Pow(2, semitonesFromA4 / 12f);
    }
}
