namespace Korvel.Platform.LiveOps;

/// <summary>
/// What the live-operations service runs for this game: its offers with their schedules, its store items, its live
/// events and the rules that put a player in a segment. The game's content authors it.
/// </summary>
public sealed class LiveOpsCatalog
{
    public const string ResourcePath = "LiveOpsCatalog";

    public required string gameId;
    public required string publicKey;
    public List<LiveOpsScheduledOffer> offers = [];
    public List<LiveOpsStoreItem> storeItems = [];
    public List<LiveOpsScheduledEvent> events = [];

    /// <summary>Tried in order: the first whose every condition holds is the player's segment.</summary>
    public List<LiveOpsSegmentRule> segments = [];
}

/// <summary>
/// An offer and when it runs: first <see cref="startsAfterMinutes"/> after the player's first sign-in, for
/// <see cref="lastsMinutes"/>, then again every <see cref="repeatsEveryMinutes"/> (never again when 0). With a
/// segment, only players in it get the offer.
/// </summary>
public sealed class LiveOpsScheduledOffer
{
    public required LiveOpsOfferModel model;
    public double startsAfterMinutes;
    public double lastsMinutes = 24 * 60;
    public double repeatsEveryMinutes;
    public string? segment;
}

public sealed class LiveOpsScheduledEvent
{
    public required string id;
    public DateTime startsAt;
    public DateTime endsAt;
}

/// <summary>A segment and the profile values it asks for, each a dotted path into the profile document.</summary>
public sealed class LiveOpsSegmentRule
{
    public required string name;
    public List<LiveOpsProfileTest> conditions = [];
}

/// <summary>
/// A test of one profile value: a number at least <see cref="atLeast"/> and at most <see cref="atMost"/>, or a value
/// whose text equals <see cref="equals"/>. A missing value fails every test.
/// </summary>
public sealed class LiveOpsProfileTest
{
    public required string path;
    public double? atLeast;
    public double? atMost;
    public string? equals;
}
