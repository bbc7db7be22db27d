namespace Korvel.Content.Sounds;

/// <summary>The handful of voices that every sound of the game is played on, which is what makes them sound related.</summary>
public static class Instruments
{
    public delegate Track Player(Track track, float at, float pitch, float length, float gain);

    /// <summary>A wooden bar under a soft mallet.</summary>
    public static Track Mallet(this Track track, float at, float pitch, float length = 0.4f, float gain = 1) =>
        track.Tone(at, length, pitch, Timbre.Pure, gain).Tone(at, length * 0.2f, pitch * 4, Timbre.Pure, gain * 0.18f);

    public static Track Bell(this Track track, float at, float pitch, float length = 0.7f, float gain = 1) =>
        track
            .Tone(at, length, pitch, Timbre.Pure, gain)
            .Tone(at, length * 0.6f, pitch * 2, Timbre.Pure, gain * 0.25f)
            .Tone(at, length * 0.25f, pitch * 3.01f, Timbre.Pure, gain * 0.12f);

    public static Track Horn(this Track track, float at, float pitch, float length = 0.4f, float gain = 1) =>
        track.Tone(at, length, pitch, Timbre.Brass, gain, attack: 0.03f, vibrato: 0.003f);

    /// <summary>A knock on wood.</summary>
    public static Track Knock(this Track track, float at, float pitch, float gain = 1) =>
        track
            .Tone(at, 0.09f, pitch, Timbre.Hollow, gain, glideTo: pitch * 0.7f, attack: 0.001f)
            .Noise(at, 0.03f, pitch * 4, gain * 0.5f);

    /// <summary>A knock on metal, whose overtones fit no scale.</summary>
    public static Track Clank(this Track track, float at, float pitch, float gain = 1) =>
        track
            .Tone(at, 0.3f, pitch, Timbre.Pure, gain, attack: 0.001f)
            .Tone(at, 0.2f, pitch * 1.47f, Timbre.Pure, gain * 0.6f, attack: 0.001f)
            .Tone(at, 0.12f, pitch * 2.63f, Timbre.Pure, gain * 0.4f, attack: 0.001f)
            .Noise(at, 0.02f, 2500, gain * 0.5f);

    /// <summary>A deep drum, or something heavy landing.</summary>
    public static Track Thud(this Track track, float at, float length = 0.18f, float gain = 1) =>
        track.Tone(at, length, 170, Timbre.Warm, gain, glideTo: 55, attack: 0.002f);

    /// <summary>Plays notes such as "C5 E5 - G5" one <paramref name="step"/> apart; a dash is a rest.</summary>
    public static Track Tune(
        this Track track,
        Player player,
        string notes,
        float step,
        float length,
        float at = 0,
        float gain = 1
    )
    {
        foreach (var (index, note) in notes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Index())
        {
            if (note != "-")
                player(track, at + index * step, Note.Hertz(note), length, gain);
        }

        return track;
    }

    /// <summary>Adds something <paramref name="times"/> times, one <paramref name="step"/> apart; it is told when to start.</summary>
    public static Track Repeat(this Track track, int times, float step, Action<Track, float> add)
    {
        for (var i = 0; i < times; i++)
            add(track, i * step);
        return track;
    }
}
