/*
 * Holds the named colours that models are painted with and derives lighter, darker and blended
 * shades from them. The fields are filled once, when the class is initialised, by parsing hex
 * strings. Shades are computed at each call, so changing a field also changes the shades derived
 * from it. Light and Dark only choose a target colour; both hand it to Mix, which does the
 * blending. As extension methods they chain on any Color, not just the ones named here.
 */
namespace Korvel.Content.Models;

/// <summary>Every colour of the world. Use <see cref="Light"/> and <see cref="Dark"/> for shades.</summary>
public static class Palette
{
    public static readonly Color Grass = Color.Hex("#8FB35A");
    public static readonly Color Leaf = Color.Hex("#62A04A");
    public static readonly Color Pine = Color.Hex("#3F7F55");
    public static readonly Color Autumn = Color.Hex("#E0A13C");
    public static readonly Color Sand = Color.Hex("#D9C08A");
    public static readonly Color Dirt = Color.Hex("#A98457");
    public static readonly Color Stone = Color.Hex("#96999C");
    public static readonly Color Water = Color.Hex("#4AA8E8");

    public static readonly Color Concrete = Color.Hex("#B8B5AC");
    public static readonly Color Asphalt = Color.Hex("#5B606B");
    public static readonly Color Plaster = Color.Hex("#EBE2CC");
    public static readonly Color Brick = Color.Hex("#BC6A4E");
    public static readonly Color Wood = Color.Hex("#C8955A");
    public static readonly Color Timber = Color.Hex("#86593A");
    public static readonly Color Rust = Color.Hex("#A45C38");
    public static readonly Color Chrome = Color.Hex("#D3DCE3");
    public static readonly Color Steel = Color.Hex("#93A1AF");
    public static readonly Color Iron = Color.Hex("#566173");
    public static readonly Color Gunmetal = Color.Hex("#3B4352");
    public static readonly Color Rubber = Color.Hex("#2B2F38");
    public static readonly Color Glass = Color.Hex("#A5DBF0");

    public static readonly Color Olive = Color.Hex("#5F7340");
    public static readonly Color Moss = Color.Hex("#7F9450");
    public static readonly Color Khaki = Color.Hex("#BFA873");
    public static readonly Color Navy = Color.Hex("#34507F");

    public static readonly Color White = Color.Hex("#F4F1E8");
    public static readonly Color Ink = Color.Hex("#232B38");
    public static readonly Color Red = Color.Hex("#E5533D");
    public static readonly Color Maroon = Color.Hex("#A3302F");
    public static readonly Color Orange = Color.Hex("#F58A2E");
    public static readonly Color Yellow = Color.Hex("#FFC53D");
    public static readonly Color Green = Color.Hex("#58C15A");
    public static readonly Color Mint = Color.Hex("#A6DCC8");
    public static readonly Color Teal = Color.Hex("#2FA69A");
    public static readonly Color Blue = Color.Hex("#3F7FD0");
    public static readonly Color Purple = Color.Hex("#8A63C2");
    public static readonly Color Pink = Color.Hex("#EE8FA5");

    public static readonly Color Lamplight = Color.Hex("#FFE9A8");
    public static readonly Color Neon = Color.Hex("#62E6F5");
    public static readonly Color Toxic = Color.Hex("#B4F04A");

    /// <summary>
    /// Blends towards a slightly warm white, since the target's blue is .96 where red and green are
    /// 1. The target takes its alpha from the colour itself, so lightening does not change
    /// transparency. With the default .18, Ink's red of 35/255, about .14, becomes .14 + .18 × .86,
    /// about .29.
    /// </summary>
    public static Color Light(this Color color, double amount = .18) =>
        color.Mix(new Color(1, 1, .96f, color.A), amount);

    /// <summary>Shades lean towards blue, as the ambient light does.</summary>
    public static Color Dark(this Color color, double amount = .18) =>
        color.Mix(new Color(.05f, .06f, .12f, color.A), amount);

    /// <summary>
    /// An amount of 0 gives this colour, 1 gives the other, and .3 goes three tenths of the way.
    /// The cast lets callers pass double literals although Lerp takes a float.
    /// </summary>
    public static Color Mix(this Color color, Color other, double amount) => Color.Lerp(color, other, (float)amount);
}
