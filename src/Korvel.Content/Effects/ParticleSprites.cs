/*
 * Draws the particle pictures from SVG fragments written in the code. Each property is filled
 * once, when the class is first used, by Draw, which wraps its fragment in a common SVG root.
 * ParticleKit and UiParticleKit share the resulting sprites and colour them per effect.
 */
namespace Korvel.Content.Effects;

/// <summary>The white shapes that particles are tinted from: flat and crisp, like the models they fly around.</summary>
public static class ParticleSprites
{
    public static Sprite Glow { get; } =
        Draw(
            nameof(Glow),
            """
            <radialGradient id="fade"><stop stop-color="#FFF"/><stop offset="1" stop-color="#FFF" stop-opacity="0"/></radialGradient>
            <circle cx="32" cy="32" r="31" fill="url(#fade)"/>
            """
        );

    /// <summary>
    /// The grey path comes first and the white circles cover part of it, so what still shows reads
    /// as shading, and stays darker than the rest under a tint.
    /// </summary>
    public static Sprite Puff { get; } =
        Draw(
            nameof(Puff),
            """
            <path fill="#E2E2E2" d="M15 22A17 17 0 0 1 46 14 16 16 0 0 1 53 44 17 17 0 0 1 22 53 16 16 0 0 1 15 22Z"/>
            <circle cx="31" cy="24" r="15"/><circle cx="21" cy="36" r="12"/><circle cx="44" cy="30" r="12"/>
            """
        );

    public static Sprite Twinkle { get; } =
        Draw(nameof(Twinkle), """<path d="M32 1Q36 28 63 32 36 36 32 63 28 36 1 32 28 28 32 1Z"/>""");

    public static Sprite Flash { get; } =
        Draw(
            nameof(Flash),
            """<path d="M32 1 38 20 54 11 45 27 63 33 44 38 52 54 37 45 31 63 26 44 9 53 19 37 1 31 20 26 12 10 27 19Z"/>"""
        );

    public static Sprite Drop { get; } =
        Draw(nameof(Drop), """<path d="M32 2Q45 36 45 48a13 13 0 0 1-26 0Q19 36 32 2Z"/>""");

    public static Sprite Chip { get; } = Draw(nameof(Chip), """<path d="M8 20 44 6 58 36 26 58Z"/>""");

    public static Sprite Snore { get; } =
        Draw(
            nameof(Snore),
            """<path stroke="#3A4A6B" stroke-width="4" stroke-linejoin="round" d="M10 7H54V19L30 44H55V57H9V45L33 20H10Z"/>"""
        );

    /// <summary>
    /// Shapes inherit the white fill unless they set their own, and their coordinates must stay
    /// within 0 to 64 or they are cut off.
    /// </summary>
    private static Sprite Draw(string name, string shapes) =>
        Sprite.FromSvg(
            name,
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" fill="#FFF">{shapes}</svg>""",
            new Vector2(64)
        );
}
