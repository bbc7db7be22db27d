namespace Korvel.Content.Models;

/// <summary>A three-by-five alphabet for words painted on signs, walls and the ground.</summary>
internal static class Stencil
{
    public const int Rows = 5;

    private const string Letters = "ABCDEFGHIJKLMNOPQRSTUWXYZ0123456789!?-+$ ";

    // One octal digit per row, top first; its three bits are the row's cells from left to right.
    private static readonly string[] Shapes = (
        "25755 65656 34443 65556 74647 74644 34553 55755 72227 11152 55655 44447 57755 65555 25552 65644 25563 65655 34216 72222 55557 "
        + "55775 55255 55222 71247 75557 26227 71747 71317 55711 74717 74757 71122 75757 75717 22202 61202 00700 02720 36736 00000"
    ).Split(' ');

    public static Model Write(string text, Color color) =>
        ModelKit.Many(text.Length, i =>
            Glyph(char.ToUpperInvariant(text[i]), color).At(i * 4 - (text.Length - 1) * 2, 0)
        );

    private static Model Glyph(char letter, Color color)
    {
        // Three cells across cannot tell a V from a U or a Y.
        if (letter == 'V')
            return ModelKit.Patch(
                color,
                (-1.7, 2.5),
                (-.7, 2.5),
                (0, -.9),
                (.7, 2.5),
                (1.7, 2.5),
                (.55, -2.5),
                (-.55, -2.5)
            );

        return ModelKit.Merge(
            from row in Enumerable.Range(0, Rows)
            from column in Enumerable.Range(0, 3)
            where ((Shape(letter)[row] - '0') & (4 >> column)) != 0
            select ModelKit.Patch(1, 1, color).At(column - 1, 2 - row)
        );
    }

    private static string Shape(char letter) =>
        Letters.IndexOf(letter) is >= 0 and var index
            ? Shapes[index]
            : throw new ArgumentException($"The stencil has no '{letter}'.", nameof(letter));
}
