namespace Korvel.Content.Sounds;

/// <summary>One cycle of a waveform, built from the strengths of its harmonics.</summary>
public sealed class Timbre
{
    public static readonly Timbre Pure = new(1);
    public static readonly Timbre Warm = new(1, 0.3f, 0.1f, 0.03f);
    public static readonly Timbre Hollow = new(1, 0, 0.22f, 0, 0.07f);
    public static readonly Timbre Brass = new(1, 0.65f, 0.45f, 0.26f, 0.14f, 0.06f);

    /// <summary>For low notes: its peaks at the 5th and 9th harmonics sound like an open throat.</summary>
    public static readonly Timbre Throat = new(0.8f, 0.6f, 0.5f, 0.7f, 0.9f, 0.5f, 0.2f, 0.3f, 0.4f, 0.2f, 0.08f);

    private const int Steps = 4096;

    private readonly float[] _cycle = new float[Steps];

    private Timbre(params float[] harmonics)
    {
        var total = harmonics.Sum();
        for (var step = 0; step < Steps; step++)
        {
            for (var n = 0; n < harmonics.Length; n++)
                _cycle[step] += harmonics[n] / total * MathF.Sin(MathF.Tau * (n + 1) * step / Steps);
        }
    }

    /// <summary>The wave's height after so many cycles.</summary>
    public float At(double cycles) => _cycle[(long)(cycles * Steps) & (Steps - 1)];
}
