/*
 * Writes the background music into a track it is given. Play walks Bars in order, turns each index
 * into a start time, and lays pad, bass, broken chord, tune and two puffs of noise over that bar.
 * SoundKit supplies a looping track of exactly Seconds, so notes that outlast the last bar ring on
 * over the first.
 */
namespace Korvel.Content.Sounds;

/// <summary>The music: sixteen slow bars in C major, of soft chords, a plucked bass and a sparse tune.</summary>
internal static class CampTheme
{
    /// <summary>
    /// 16 × 8 × 0.4 = 51.2 seconds. The 16 must match the entries in Bars, or the loop ends in a
    /// gap or overlaps its own start.
    /// </summary>
    public const float Seconds = 16 * BarSeconds;

    private const float Eighth = 0.4f;
    private const float BarSeconds = 8 * Eighth;

    private static readonly Chord C = new("C3", "G3 C4 E4");
    private static readonly Chord Dm = new("D3", "A3 C4 F4");
    private static readonly Chord Em = new("E3", "G3 B3 E4");
    private static readonly Chord F = new("F2", "A3 C4 F4");
    private static readonly Chord G = new("G2", "G3 B3 D4");
    private static readonly Chord Am = new("A2", "A3 C4 E4");

    /// <summary>
    /// Eight tokens to a bar, one for each eighth; a ninth would sound in the next bar.
    /// </summary>
    private static IEnumerable<(Chord Chord, string Tune)> Bars =>
        [
            (C, "E5 -  -  G5 -  -  D5 - "),
            (Am, "C5 -  -  -  -  -  A4 C5"),
            (F, "A4 -  -  C5 -  -  F5 E5"),
            (G, "D5 -  -  -  -  -  -  - "),
            (C, "E5 -  -  G5 -  -  A5 G5"),
            (Em, "E5 -  -  -  B4 -  D5 - "),
            (F, "C5 -  A4 -  -  C5 D5 - "),
            (G, "B4 -  -  -  G4 -  -  - "),
            (Am, "-  -  E5 -  A5 -  G5 E5"),
            (Em, "G5 -  -  -  -  -  -  - "),
            (F, "-  -  C5 -  F5 -  E5 C5"),
            (C, "E5 -  -  -  -  -  -  - "),
            (Dm, "F5 -  -  E5 -  -  D5 - "),
            (Am, "C5 -  -  -  E5 -  -  - "),
            (F, "A4 -  -  C5 -  -  -  - "),
            (G, "D5 -  -  -  -  -  -  - "),
        ];

    public static Track Play(Track track)
    {
        foreach (var (index, (chord, tune)) in Bars.Index())
        {
            var at = index * BarSeconds;
            // A step of 0 starts the pad's notes together, and 1.7 bars of length blends each
            // chord into the next.
            track
                .Tune(Pad, chord.Notes, step: 0, length: BarSeconds * 1.7f, at, gain: 0.17f)
                .Tune(Pluck, $"{chord.Bass} - - - - {chord.Bass}", Eighth, length: 2.2f, at, gain: 0.6f)
                .Tune(Instruments.Mallet, chord.Notes, Eighth, length: 1.1f, at + Eighth, gain: 0.2f)
                .Tune(Instruments.Mallet, tune, Eighth, length: 2, at, gain: 0.42f)
                .Noise(at + 2 * Eighth, 0.12f, 3200, 0.025f, attack: 0.03f)
                .Noise(at + 6 * Eighth, 0.12f, 3200, 0.025f, attack: 0.03f);
        }

        // Comes last because Echo copies only what is already there. The repeats fall 0.6, 1.2 and
        // 1.8 seconds later, at 0.2, 0.04 and 0.008 of the strength.
        return track.Echo(1.5f * Eighth, 0.2f);
    }

    private static Track Pad(Track track, float at, float pitch, float length, float gain) =>
        track.Tone(at, length, pitch, Timbre.Warm, gain, attack: 0.9f);

    private static Track Pluck(Track track, float at, float pitch, float length, float gain) =>
        track.Tone(at, length, pitch, Timbre.Warm, gain, attack: 0.015f);

    private sealed record Chord(string Bass, string Notes);
}
