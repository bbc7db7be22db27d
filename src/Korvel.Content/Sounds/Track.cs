namespace Korvel.Content.Sounds;

/// <summary>
/// A stretch of silence that tones and noises are added to. Times are in seconds and pitches in hertz.
/// In a looping track, whatever rings past the end continues at the start, so the loop has no seam.
/// </summary>
public sealed class Track(float seconds, bool loops = false)
{
    private const int Rate = AudioClip.SampleRate;

    private readonly float[] _samples = new float[(int)(seconds * Rate)];

    // Its own generator, so that making a sound never disturbs the game's random sequence.
    private uint _noiseState = 0x9E3779B9;

    /// <summary>A note that swells for <paramref name="attack"/> seconds and dies away, perhaps gliding to another pitch.</summary>
    public Track Tone(
        float at,
        float length,
        float pitch,
        Timbre timbre,
        float gain = 1,
        float? glideTo = null,
        float attack = 0.004f,
        float vibrato = 0
    )
    {
        var (start, count) = ((int)(at * Rate), (int)(length * Rate));
        var glide = Math.Pow((glideTo ?? pitch) / pitch, 1.0 / count);
        double step = pitch / Rate;
        double cycles = 0;
        for (var i = 0; i < count; i++)
        {
            Add(start + i, timbre.At(cycles) * gain * Envelope(i, count, attack));
            cycles += vibrato == 0 ? step : step * (1 + vibrato * Timbre.Pure.At(6.0 * i / Rate));
            step *= glide;
        }

        return this;
    }

    /// <summary>A burst of noise in a band around a pitch: a thump when low, a hiss when high.</summary>
    public Track Noise(
        float at,
        float length,
        float pitch,
        float gain = 1,
        float? glideTo = null,
        float attack = 0.002f
    )
    {
        var (start, count) = ((int)(at * Rate), (int)(length * Rate));
        var glide = MathF.Pow((glideTo ?? pitch) / pitch, 1f / count);
        var tuning = MathF.Tau * pitch / Rate;
        float low = 0,
            band = 0,
            smooth = 0;
        for (var i = 0; i < count; i++)
        {
            low += tuning * band;
            band += tuning * (NextNoise() - low - band);
            smooth += MathF.Min(1, 1.5f * tuning) * (band - smooth);

            // A narrower band carries less of the noise, so it is made louder to match.
            Add(start + i, smooth / MathF.Sqrt(tuning) * gain * Envelope(i, count, attack));
            tuning *= glide;
        }

        return this;
    }

    /// <summary>Repeats everything so far, later and softer each time.</summary>
    public Track Echo(float delay, float strength)
    {
        var dry = (float[])_samples.Clone();
        for (var repeat = 1; repeat <= 3; repeat++)
        {
            var (offset, gain) = ((int)(delay * repeat * Rate), MathF.Pow(strength, repeat));
            for (var i = 0; i < dry.Length; i++)
                Add(i + offset, dry[i] * gain);
        }

        return this;
    }

    /// <summary>The finished samples, scaled so that the loudest is <paramref name="peak"/>. A one-shot is faded out at its very end.</summary>
    public float[] Render(float peak)
    {
        var scale = peak / Math.Max(_samples.Max(), -_samples.Min());
        var fade = Math.Min(_samples.Length / 4f, 0.05f * Rate);
        var result = new float[_samples.Length];
        for (var i = 0; i < result.Length; i++)
            result[i] = _samples[i] * scale * (loops ? 1 : Math.Min(1, (result.Length - 1 - i) / fade));
        return result;
    }

    private static float Envelope(int index, int count, float attack)
    {
        var rise = attack * Rate;
        if (index < rise)
            return index / rise;

        var left = (count - index) / (count - rise);
        return left * left * left;
    }

    private void Add(int index, float value)
    {
        if (index < _samples.Length)
            _samples[index] += value;
        else if (loops)
            _samples[index % _samples.Length] += value;
    }

    private float NextNoise()
    {
        _noiseState ^= _noiseState << 13;
        _noiseState ^= _noiseState >> 17;
        _noiseState ^= _noiseState << 5;
        return (int)_noiseState / (float)int.MaxValue;
    }
}
