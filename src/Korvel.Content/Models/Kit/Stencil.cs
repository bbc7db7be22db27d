namespace Korvel.Content.Models;

/// <summary>A three-by-five alphabet for words painted on signs, walls and the ground.</summary>
internal static class Stencil
{
    public const int Rows = 5;

    private const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789!?-+$ ";

    // One octal digit per row, top first; its three bits are the row's cells from left to right.
    private static readonly string[] Shapes = (
        "25755 65656 34443 65556 74647 74644 34553 55755 72227 11152 55655 44447 57755 65555 25552 65644 25563 65655 34216 72222 55557 "
        + "55552 55775 55255 55222 71247 75557 26227 71747 71317 55711 74717 74757 71122 75757 75717 22202 61202 00700 02720 36736 00000"
    ).Split(' ');

    public static Model Write(string text, Color color)
    {
        var cell = ModelKit.Patch(1, 1, color);
        var cells =
            from place in text.ToUpperInvariant().Index()
            from row in Enumerable.Range(0, Rows)
            from column in Enumerable.Range(0, 3)
            where ((Shape(place.Item)[row] - '0') & (4 >> column)) != 0
            select cell.At(place.Index * 4 + column - (text.Length * 2 - 1), 2 - row);
        return ModelKit.Merge(cells);
    }

    private static string Shape(char letter) =>
        Letters.IndexOf(letter) is >= 0 and var index
            ? Shapes[index]
            : throw new ArgumentException($"The stencil has no '{letter}'.", nameof(letter));
}
