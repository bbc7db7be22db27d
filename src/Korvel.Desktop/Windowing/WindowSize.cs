/*
 * Holds a window size and reads it from text or a command-line option. The range is checked only
 * in parsing: the constructor takes any numbers.
 */
using System.CommandLine;

namespace Korvel.Desktop.Windowing;

/// <summary>A window's size in real pixels.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int SmallestSide = 320;
    public const int LargestSide = 8192;

    public static WindowSize Default => new(Screen.DefaultPixelWidth, Screen.DefaultPixelHeight);

    /// <summary>
    /// "1280x720" gives 1280 by 720; "1280", "1x2x3" and "300x720" give null, the last because 300
    /// is below `SmallestSide`.
    /// </summary>
    public static WindowSize? Parse(string text) =>
        text.Split('x', 'X') is [var wide, var high] && Side(wide) is { } width && Side(high) is { } height
            ? new WindowSize(width, height)
            : null;

    public static Option<WindowSize> Option(string name = "--size") =>
        new(name)
        {
            Description = "The window's size in pixels.",
            HelpName = "WxH",
            Arity = ArgumentArity.ExactlyOne,
            DefaultValueFactory = _ => Default,
            CustomParser = given =>
            {
                // The arity of exactly one is what makes the first token certain to exist.
                var size = Parse(given.Tokens[0].Value);
                if (size is null)
                    given.AddError(
                        $"{name} takes WxH, such as {Default}, each side from {SmallestSide} to {LargestSide}."
                    );
                // The parser must return a size even after an error; the added error is what marks
                // the input as refused.
                return size ?? Default;
            },
        };

    public override string ToString() => $"{Width}x{Height}";

    private static int? Side(string text) =>
        int.TryParse(text, out var side) && side is >= SmallestSide and <= LargestSide ? side : null;
}
