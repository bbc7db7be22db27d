namespace Korvel.Engine.Sound;

/// <summary>Where all sources meet. A sound device pulls the mix from here; without one, nothing is mixed or synthesised.</summary>
public static class Speakers
{
    public const int MaxOneShots = 24;

    /// <summary>Above this level the mix is squeezed, so that it never reaches full scale however many sounds pile up.</summary>
    private const float Knee = 0.7f;

    private static readonly List<Voice> Voices = [];

    /// <summary>Fills the buffer with the next mono samples at <see cref="AudioClip.SampleRate"/>. Safe on any thread.</summary>
    public static void Mix(Span<float> buffer)
    {
        buffer.Clear();
        lock (Voices)
        {
            foreach (var voice in Voices)
                voice.MixInto(buffer);
            Voices.RemoveAll(static voice => voice.IsOver);
        }

        foreach (ref var sample in buffer)
            sample = Limit(sample);
    }

    internal static void Add(Voice voice)
    {
        lock (Voices)
        {
            Voices.RemoveAll(static other => other.IsOver && !other.HasStarted);
            if (Voices.Count(static other => !other.Loops) >= MaxOneShots)
            {
                var oldest = Voices.First(static other => !other.Loops);
                oldest.Stop();
                Voices.Remove(oldest);
            }

            Voices.Add(voice);
        }
    }

    internal static void StopAll(AudioSource source)
    {
        lock (Voices)
        {
            foreach (var voice in Voices)
            {
                if (voice.Source == source)
                    voice.Stop();
            }
        }
    }

    private static float Limit(float sample)
    {
        const float headroom = 0.99f - Knee;
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + headroom * MathF.Tanh(excess / headroom), sample);
    }

    [OnLaunch]
    private static void Reset()
    {
        lock (Voices)
            Voices.Clear();
    }
}
