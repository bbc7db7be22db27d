/*
 * Describes a person's lasting features and offers two fixed line-ups, from which Of picks by
 * remainder; Heads and Tailor read the result to colour and shape the body.
 */
namespace Korvel.Content.People;

public enum HairStyle
{
    Bald,
    Crop,
    Quiff,
    Curls,
    Bob,
    Ponytail,
    Bun,
}

/// <summary>What a person keeps whatever they wear.</summary>
public sealed record Looks(bool IsFemale, Color Skin, Color Hair, HairStyle Style, bool HasBeard = false)
{
    /// <summary>
    /// These colours must stay above Men and Women: static initialisers run in textual order, and a
    /// list built earlier would hold default colours.
    /// </summary>
    private static readonly Color Fair = Color.Hex("#F7CDAA");
    private static readonly Color Tanned = Color.Hex("#E5AC7E");
    private static readonly Color Bronze = Color.Hex("#C4875A");
    private static readonly Color Deep = Color.Hex("#8F5B3C");
    private static readonly Color Black = Color.Hex("#30292B");
    private static readonly Color Brown = Color.Hex("#6B4228");
    private static readonly Color Blond = Color.Hex("#E9C060");
    private static readonly Color Ginger = Color.Hex("#C65A28");

    /// <summary>
    /// Order matters, because Of indexes it: variant 8 gives 8 % 6 = 2, the tanned crop, and -1
    /// wraps as an unsigned number to index 3. Reordering changes who an id looks like.
    /// </summary>
    public static IReadOnlyList<Looks> Men { get; } =
    [
        new(false, Fair, Brown, HairStyle.Quiff),
        new(false, Deep, Black, HairStyle.Curls),
        new(false, Tanned, Black, HairStyle.Crop),
        new(false, Fair, Ginger, HairStyle.Crop, HasBeard: true),
        new(false, Tanned, Blond, HairStyle.Quiff),
        new(false, Bronze, Black, HairStyle.Bald, HasBeard: true),
    ];

    /// <summary>
    /// Keep as many entries as in Men, whose count is the divisor for both lists.
    /// </summary>
    public static IReadOnlyList<Looks> Women { get; } =
    [
        new(true, Fair, Blond, HairStyle.Ponytail),
        new(true, Bronze, Black, HairStyle.Bob),
        new(true, Fair, Ginger, HairStyle.Bob),
        new(true, Deep, Black, HairStyle.Bun),
        new(true, Tanned, Brown, HairStyle.Ponytail),
        new(true, Fair, Black, HairStyle.Bun),
    ];

    /// <summary>Any number picks a variant, so an entity's id will do.</summary>
    public static Looks Of(bool isFemale, int variant) => (isFemale ? Women : Men)[(int)((uint)variant % Men.Count)];
}
