/*
 * Describes each sound as a short recipe of tones, noises and instrument notes on a Track. The
 * initialisers only hand AudioClip a name and a delegate; the delegate makes a fresh Track, runs
 * the recipe and renders it. One-shots go through Clip and the music through Loop, which differ in
 * what becomes of sound past the end. Gains inside a recipe only balance its parts against each
 * other, because Render scales the whole to the peak level given.
 */
using System.Runtime.CompilerServices;

namespace Korvel.Content.Sounds;

/// <summary>Every sound of the game. Each is already at the loudness it should be played at, and is synthesised when first heard.</summary>
public static class SoundKit
{
    // Peak levels. The more often a sound is heard, the softer it is.
    private const float Faint = 0.16f;
    private const float Soft = 0.28f;
    private const float Clear = 0.42f;

    public static AudioClip Music { get; } = Loop(CampTheme.Seconds, Faint, CampTheme.Play);

    // Screens
    public static AudioClip Tap { get; } =
        Clip(0.08f, Soft, t => t.Tone(0, 0.07f, 620, Timbre.Warm, glideTo: 420, attack: 0.002f));
    /// <summary>
    /// In a clip this short the closing fade of Render is a quarter of the length, 0.01 seconds,
    /// rather than the 0.05 that clips of 0.2 seconds or more get.
    /// </summary>
    public static AudioClip Tick { get; } = Clip(0.04f, Faint, t => t.Mallet(0, 1200, 0.035f));
    public static AudioClip Open { get; } =
        Clip(0.16f, Faint, t => t.Tone(0, 0.15f, 380, Timbre.Warm, glideTo: 760, attack: 0.02f));
    public static AudioClip Close { get; } =
        Clip(0.16f, Faint, t => t.Tone(0, 0.15f, 620, Timbre.Warm, glideTo: 310, attack: 0.02f));
    public static AudioClip Popup { get; } =
        Clip(0.35f, Soft, t => t.Tone(0, 0.08f, 330, Timbre.Pure, glideTo: 700).Mallet(0.06f, 784, 0.28f));
    public static AudioClip Denied { get; } =
        Clip(0.35f, Soft, t => t.Tone(0, 0.14f, 247, Timbre.Hollow).Tone(0.11f, 0.22f, 196, Timbre.Hollow));
    public static AudioClip CardFlip { get; } =
        Clip(0.18f, Soft, t => t.Noise(0, 0.13f, 900, glideTo: 3000, attack: 0.05f).Knock(0.08f, 700, 0.5f));
    public static AudioClip HexTap { get; } = Clip(0.25f, Soft, t => t.Knock(0, 440).Mallet(0.01f, 880, 0.22f, 0.5f));
    public static AudioClip QuestClick { get; } =
        Clip(0.3f, Soft, t => t.Tune(Instruments.Mallet, "E5 G5", 0.06f, 0.22f));
    public static AudioClip MissionClick { get; } =
        Clip(0.35f, Soft, t => t.Noise(0, 0.05f, 1800, 0.4f).Tune(Instruments.Horn, "G4 C5", 0.08f, 0.25f));

    // Notices
    public static AudioClip Notice { get; } = Clip(0.8f, Soft, t => t.Tune(Instruments.Bell, "G5 C6", 0.11f, 0.65f));
    public static AudioClip BadNews { get; } =
        Clip(1.1f, Soft, t => t.Tune(Instruments.Mallet, "E4 C4 A3", 0.17f, 0.75f));
    /// <summary>
    /// The wails start at 0, 0.6 and 1.2 seconds and last 0.75, so each runs 0.15 into the next.
    /// The third echo would reach 1.95 + 0.39 = 2.34 seconds; the track drops what lies past 2.2.
    /// </summary>
    public static AudioClip Alarm { get; } =
        Clip(2.2f, Clear, t =>
            t.Repeat(3, 0.6f, (siren, at) => siren.Tone(at, 0.75f, 400, Timbre.Brass, glideTo: 760, attack: 0.35f))
                .Echo(0.13f, 0.2f)
        );
    /// <summary>
    /// The four rests part two bursts of ringing. The second begins at token 10, which is 0.55
    /// seconds in, and the last note starts at 0.825 and ends at 1.025, inside the clip.
    /// </summary>
    public static AudioClip PhoneRing { get; } =
        Clip(1.1f, Soft, t => t.Tune(Instruments.Bell, "E6 C6 E6 C6 E6 C6 - - - - E6 C6 E6 C6 E6 C6", 0.055f, 0.2f));

    // Money and rewards
    public static AudioClip Coin { get; } =
        Clip(0.4f, Soft, t => t.Clank(0, 1760, 0.25f).Tune(Instruments.Bell, "G6 C7", 0.045f, 0.3f));
    public static AudioClip Purchase { get; } =
        Clip(0.7f, Soft, t =>
            t.Knock(0, 300).Noise(0.03f, 0.1f, 2600, 0.4f).Tune(Instruments.Bell, "C6 G6", 0.03f, 0.55f, at: 0.1f)
        );
    public static AudioClip Upgrade { get; } =
        Clip(0.8f, Soft, t => t.Tune(Instruments.Mallet, "C5 E5 G5 C6", 0.055f, 0.35f).Echo(0.11f, 0.25f));
    /// <summary>
    /// A step of 0 turns the second tune into a chord. It enters at 0.3 seconds, just where a
    /// fourth note of the run would fall.
    /// </summary>
    public static AudioClip RankUp { get; } =
        Clip(1.2f, Clear, t =>
            t.Tune(Instruments.Horn, "G4 C5 E5", 0.1f, 0.25f)
                .Tune(Instruments.Horn, "C5 G5", 0, 0.85f, at: 0.3f, gain: 0.7f)
        );
    public static AudioClip QuestReward { get; } =
        Clip(1.2f, Clear, t => t.Tune(Instruments.Bell, "G5 C6 E6 G6", 0.075f, 0.6f).Echo(0.15f, 0.25f));
    /// <summary>
    /// The chord enters at 0.36 = 3 × 0.12 seconds, on the next step of the run, and the bells
    /// climb over it from 0.4.
    /// </summary>
    public static AudioClip MissionReward { get; } =
        Clip(1.5f, Clear, t =>
            t.Tune(Instruments.Horn, "C4 G4 C5", 0.12f, 0.3f)
                .Tune(Instruments.Horn, "G4 C5 E5", 0, 1, at: 0.36f, gain: 0.6f)
                .Tune(Instruments.Bell, "C6 E6 G6", 0.07f, 0.7f, at: 0.4f, gain: 0.3f)
        );
    public static AudioClip ChestOpen { get; } =
        Clip(1.5f, Clear, t =>
            t.Knock(0, 180, 1.5f)
                .Noise(0.05f, 0.4f, 500, 0.4f, glideTo: 3000, attack: 0.2f)
                .Tune(Instruments.Bell, "C5 G5 C6 D6 E6 G6", 0.06f, 0.7f, at: 0.2f, gain: 0.6f)
                .Echo(0.14f, 0.25f)
        );
    /// <summary>
    /// The dash takes up a step too, so D5 falls at 4 × 0.14 = 0.56 seconds, and the second drum
    /// and the chord at 0.7 land on the step after it.
    /// </summary>
    public static AudioClip Victory { get; } =
        Clip(2, Clear, t =>
            t.Thud(0)
                .Tune(Instruments.Horn, "G4 C5 E5 - D5", 0.14f, 0.3f)
                .Thud(0.7f)
                .Tune(Instruments.Horn, "C4 E5 G5", 0, 1.25f, at: 0.7f, gain: 0.65f)
        );
    public static AudioClip Defeat { get; } =
        Clip(2, Clear, t =>
            t.Tune(Instruments.Horn, "E4 D4 B3", 0.28f, 0.5f)
                .Tune(Instruments.Horn, "A2 A3 C4", 0, 1.1f, at: 0.85f, gain: 0.6f)
        );

    // Building
    public static AudioClip BuildStart { get; } =
        Clip(0.6f, Clear, t => t.Knock(0, 310).Knock(0.17f, 330).Knock(0.34f, 370).Thud(0.34f, gain: 0.6f));
    public static AudioClip BuildFinish { get; } =
        Clip(1.3f, Clear, t =>
            t.Thud(0)
                .Tune(Instruments.Mallet, "G4 C5 E5", 0.09f, 0.4f)
                .Tune(Instruments.Bell, "G5 C6", 0, 0.9f, at: 0.29f, gain: 0.6f)
        );

    // One for each guild
    public static AudioClip Sergeants { get; } =
        Clip(0.55f, Faint, t =>
            t.Tone(0, 0.14f, 1650, Timbre.Pure, attack: 0.03f)
                .Tone(0.14f, 0.4f, 1650, Timbre.Pure, attack: 0.06f, vibrato: 0.02f)
                .Noise(0.14f, 0.3f, 1650, 0.3f)
        );
    public static AudioClip Engineers { get; } =
        Clip(0.55f, Soft, t => t.Knock(0, 280).Clank(0, 820, 0.5f).Knock(0.2f, 280).Clank(0.2f, 870, 0.5f));
    public static AudioClip Cooks { get; } =
        Clip(0.8f, Soft, t => t.Clank(0, 560).Noise(0.05f, 0.7f, 3600, 0.35f, attack: 0.1f));
    public static AudioClip Medics { get; } =
        Clip(0.7f, Soft, t => t.Thud(0).Thud(0.17f, gain: 0.7f).Tone(0.36f, 0.3f, 988, Timbre.Pure, 0.5f));
    /// <summary>
    /// Clicks of 0.025 seconds set 0.045 apart leave gaps of 0.02, which keep them distinct. The
    /// last ends at 0.25, shortly before the clank.
    /// </summary>
    public static AudioClip Mechanics { get; } =
        Clip(0.65f, Soft, t =>
            t.Repeat(6, 0.045f, (ratchet, at) => ratchet.Noise(at, 0.025f, 2200)).Clank(0.32f, 690, 0.6f)
        );
    public static AudioClip Sentinels { get; } =
        Clip(0.4f, Soft, t =>
            t.Knock(0, 520)
                .Noise(0.02f, 0.12f, 1500, 0.4f, glideTo: 2600, attack: 0.06f)
                .Knock(0.17f, 390)
                .Clank(0.17f, 1250, 0.2f)
        );

    // The base
    public static AudioClip Shot { get; } =
        Clip(0.22f, Faint, t => t.Noise(0, 0.16f, 2200, glideTo: 400).Thud(0, 0.1f, 0.8f));
    public static AudioClip HeavyShot { get; } =
        Clip(0.45f, Soft, t => t.Noise(0, 0.4f, 1300, glideTo: 120).Thud(0, 0.25f, 1.2f));
    public static AudioClip Hit { get; } = Clip(0.15f, Faint, t => t.Thud(0, 0.12f).Noise(0, 0.07f, 700, 0.7f));
    public static AudioClip Explosion { get; } =
        Clip(1.2f, Clear, t => t.Noise(0, 1.15f, 800, glideTo: 50, attack: 0.008f).Thud(0, 0.6f));
    /// <summary>
    /// Falls from 112 to 78 hertz, whereas DeepGroan starts lower and rises.
    /// </summary>
    public static AudioClip Groan { get; } = Clip(1.1f, Faint, t => Moan(t, 112, 78));
    public static AudioClip DeepGroan { get; } = Clip(1.1f, Faint, t => Moan(t, 74, 92));
    public static AudioClip Splash { get; } =
        Clip(0.8f, Faint, t =>
            t.Noise(0, 0.75f, 2800, glideTo: 1700, attack: 0.1f)
                .Tone(0.1f, 0.07f, 600, Timbre.Pure, 0.6f, glideTo: 1300)
        );
    /// <summary>
    /// A step of 0 sounds F4 and A4 as one chord. The second blast enters at 0.19 seconds, just
    /// before the first has ended at 0.2.
    /// </summary>
    public static AudioClip TruckHorn { get; } =
        Clip(0.65f, Soft, t =>
            t.Tune(Instruments.Horn, "F4 A4", 0, 0.2f).Tune(Instruments.Horn, "F4 A4", 0, 0.42f, at: 0.19f)
        );

    /// <summary>A helicopter passing over: the beat of the rotor swells and fades.</summary>
    public static AudioClip Helicopter { get; } =
        Clip(3, Soft, t =>
            t.Repeat(36, 0.08f, (rotor, at) => Blade(rotor, at, MathF.Sin(MathF.PI * at / 2.9f)))
                .Tone(0, 3, 520, Timbre.Hollow, 0.04f, glideTo: 440, attack: 1.3f)
        );

    /// <summary>
    /// The two voices lie 6 hertz apart at the start and 4 at the end, so they beat against each
    /// other, more slowly as the pitch sinks.
    /// </summary>
    public static AudioClip Drone { get; } =
        Clip(1.8f, Faint, t =>
            t.Tone(0, 1.8f, 235, Timbre.Brass, glideTo: 200, attack: 0.6f, vibrato: 0.01f)
                .Tone(0, 1.8f, 241, Timbre.Brass, glideTo: 204, attack: 0.6f)
        );

    /// <summary>
    /// The second voice starts 4% higher, 116.5 hertz against 112 for Groan, but glides to the same
    /// pitch, so the roughness between them eases as the moan goes on. It lasts 1.05 seconds, which
    /// the caller's clip must have room for.
    /// </summary>
    private static Track Moan(Track track, float from, float to) =>
        track
            .Tone(0, 1.05f, from, Timbre.Throat, glideTo: to, attack: 0.3f, vibrato: 0.03f)
            .Tone(0, 1.05f, from * 1.04f, Timbre.Throat, 0.5f, glideTo: to, attack: 0.35f)
            .Noise(0, 1, 600, 0.12f, attack: 0.3f);

    /// <summary>
    /// Helicopter calls this every 0.08 seconds with a gain taken from half a sine wave: 0 at the
    /// first beat, 1 around 1.45 seconds and about 0.11 at the last, at 2.8. Each swish lasts 0.11
    /// seconds, so neighbours overlap.
    /// </summary>
    private static Track Blade(Track track, float at, float gain) =>
        track.Noise(at, 0.11f, 320, gain, glideTo: 140, attack: 0.012f).Thud(at, 0.08f, gain * 0.6f);

    /// <summary>
    /// The compiler fills in the name from the property being initialised, so callers leave it out
    /// and renaming a property renames its clip. Sound past the given seconds is dropped and the
    /// end is faded, so the length should cover the latest start plus its ring: Notice needs 0.11 +
    /// 0.65 = 0.76 of its 0.8.
    /// </summary>
    private static AudioClip Clip(
        float seconds,
        float peak,
        Func<Track, Track> play,
        [CallerMemberName] string name = ""
    ) => new(name, () => play(new Track(seconds)).Render(peak));

    /// <summary>
    /// Unlike Clip, wraps sound past the end round to the start and leaves the end unfaded, since a
    /// fade would be heard as a dip at each turn of the loop.
    /// </summary>
    private static AudioClip Loop(
        float seconds,
        float peak,
        Func<Track, Track> play,
        [CallerMemberName] string name = ""
    ) => new(name, () => play(new Track(seconds, loops: true)).Render(peak));
}
