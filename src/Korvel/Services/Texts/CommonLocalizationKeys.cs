/*
 * Writes durations and levels with localized unit words and finds numbered texts by their KeyId.
 * FromTimespan fills fixed compact patterns, while TwoSectionsTime builds its text through the
 * Append methods, which leave out unwanted zeros and pick the short, singular or plural word.
 * Lookups go through a dictionary made from the entries list when the asset loads, or at the next
 * lookup if it has been dropped. Code that adds, removes or renumbers entries must drop that
 * dictionary too, as DeleteInvalidKeys, FillKeys and OrderKeys do, or lookups keep answering from
 * the earlier list.
 */
using System.Globalization;
using System.Text;
using Korvel.Services.Localizations;
using Korvel.Services.Registry;

namespace Korvel.Services.Texts;

/// <summary>
/// The unit words that durations, levels and rates are written with, the numbered texts, and the tokens that every
/// text may use. Short units follow the number without a space: 5m, 2h.
/// </summary>
public sealed class CommonLocalizationKeys : AuthoredAsset, IService
{
    public List<KeyEntry> entries = [];
    public ImmutableToken[] globalTokens = [];

    public LocalizableText perMinute = new();
    public LocalizableText level = new();
    public LocalizableText levelShort = new();
    public LocalizableText daysShort = new();
    public LocalizableText daySingular = new();
    public LocalizableText daysPlural = new();
    public LocalizableText hoursShort = new();
    public LocalizableText hourSingular = new();
    public LocalizableText hoursPlural = new();
    public LocalizableText minutesShort = new();

    /// <summary>Also for one minute.</summary>
    public LocalizableText minutesPlural = new();

    /// <summary>Also in the long format.</summary>
    public LocalizableText secondsShort = new();

    /// <summary>
    /// Index of entries by id; null makes the next read of Table rebuild it. It holds the same
    /// KeyEntry objects as the list, so a text replaced inside an entry shows without a rebuild.
    /// </summary>
    private Dictionary<KeyId, KeyEntry>? _table;

    /// <summary>
    /// These properties localize anew on every read; no resulting string is kept here.
    /// </summary>
    public string PerMinute => perMinute.Localize();
    public string Level => level.Localize();
    public string LevelShort => levelShort.Localize();
    public string DaysShort => daysShort.Localize();
    public string DaySingular => daySingular.Localize();
    public string DaysPlural => daysPlural.Localize();
    public string HoursShort => hoursShort.Localize();
    public string HourSingular => hourSingular.Localize();
    public string HoursPlural => hoursPlural.Localize();
    public string MinutesShort => minutesShort.Localize();
    public string MinutesPlural => minutesPlural.Localize();
    public string SecondsShort => secondsShort.Localize();

    private Dictionary<KeyId, KeyEntry> Table => _table ??= BuildTable();

    public IEnumerable<IToken> GetTokens() => globalTokens;

    /// <summary>
    /// Null when no entry has the id; Localize relies on that for its fallback.
    /// </summary>
    public LocalizableText? GetLocalizableText(KeyId id) => Table.GetValueOrDefault(id)?.text;

    /// <summary>The member's name for an id without an entry.</summary>
    public string Localize(KeyId id) => GetLocalizableText(id)?.Localize() ?? id.ToString();

    /// <summary>
    /// The number comes first and, unlike in the short durations, a space separates it from the
    /// unit.
    /// </summary>
    public string LevelShortLocalized(int levelNumber) => Format("{0} {1}", levelNumber, LevelShort);

    /// <summary>The compact form: the largest unit and the next, as in "1d 3h", "2h 05m", "59s" or "1.5s".</summary>
    public string FromTimespan(TimeSpan duration, bool fractionSeconds)
    {
        // The Total values choose the branch and the component values fill it: 27 hours passes the
        // day test and gives 1 day and 3 hours. Smaller units are cut off, not rounded, and the
        // second unit is written even when it is zero.
        if (duration.TotalDays >= 1)
            return Format("{0}{1} {2}{3}", duration.Days, DaysShort, duration.Hours, HoursShort);
        // D2 pads the lower unit, so 125 minutes gives 2 and 05.
        if (duration.TotalHours >= 1)
            return Format("{0}{1} {2:D2}{3}", duration.Hours, HoursShort, duration.Minutes, MinutesShort);
        if (duration.TotalMinutes >= 1)
            return Format("{0}{1} {2:D2}{3}", duration.Minutes, MinutesShort, duration.Seconds, SecondsShort);
        // With fractions at most two decimals are kept; without them 1.5 seconds is cut to 1.
        return fractionSeconds
            ? Format("{0:0.##}{1}", duration.TotalSeconds, SecondsShort)
            : Format("{0}{1}", duration.Seconds, SecondsShort);
    }

    /// <summary>The largest non-zero unit and, unless it is zero and not asked for, the next one.</summary>
    public string TwoSectionsTime(TimeSpan duration, bool insertSecondSectionIfZero, bool shortFormat)
    {
        var text = new StringBuilder();
        var second = insertSecondSectionIfZero;
        // Only the unit directly below the largest is considered. 1 day, 0 hours and 30 minutes
        // gives the day alone, or the day and 00 hours when the zero is asked for; the 30 minutes
        // are dropped either way.
        if (duration.Days != 0)
        {
            AppendDays(text, duration.Days, shortFormat, ask: true);
            AppendHours(text, duration.Hours, shortFormat, ask: second, twoDigits: true);
        }
        else if (duration.Hours != 0)
        {
            AppendHours(text, duration.Hours, shortFormat, ask: true, twoDigits: false);
            AppendMinutes(text, duration.Minutes, shortFormat, ask: second, twoDigits: true);
        }
        else if (duration.Minutes != 0)
        {
            AppendMinutes(text, duration.Minutes, shortFormat, ask: true, twoDigits: false);
            AppendSeconds(text, duration.Seconds, shortFormat, ask: second, twoDigits: true);
        }
        else
        {
            // Asked for unconditionally, so a zero duration gives a 0 with its unit instead of an
            // empty text.
            AppendSeconds(text, duration.Seconds, shortFormat, ask: true, twoDigits: false);
        }
        return text.ToString();
    }

    /// <summary>Removes the entries whose id is no member of <see cref="KeyId"/>.</summary>
    public void DeleteInvalidKeys()
    {
        entries.RemoveAll(entry => !Enum.IsDefined(entry.id));
        _table = null;
    }

    /// <summary>Gives every member without an entry one, under a key made from its name.</summary>
    public void FillKeys()
    {
        DeleteInvalidKeys();
        foreach (var id in Enum.GetValues<KeyId>())
        {
            // An existing entry keeps its text, so a second run adds nothing.
            if (entries.Exists(entry => entry.id == id))
                continue;
            var key = "{project." + id.ToString().ToLowerInvariant() + "}";
            entries.Add(
                new KeyEntry
                {
                    id = id,
                    text = new LocalizableText(key) { defineNewKey = true },
                }
            );
        }
        // Lets the next lookup see the added entries.
        _table = null;
    }

    public void OrderKeys()
    {
        DeleteInvalidKeys();
        // The sort is lazy, so ToList must run before the list is cleared. It is also stable:
        // entries sharing an id keep their order, and the same one still wins in BuildTable.
        var ordered = entries.OrderBy(entry => entry.id).ToList();
        entries.Clear();
        entries.AddRange(ordered);
    }

    protected override void OnLoaded() => _table = BuildTable();

    private static string Format(string format, params object[] arguments) =>
        string.Format(CultureInfo.InvariantCulture, format, arguments);

    private Dictionary<KeyId, KeyEntry> BuildTable()
    {
        var table = new Dictionary<KeyId, KeyEntry>(entries.Count);
        // Assigning through the indexer lets the last entry of a repeated id win, where Add would
        // throw.
        foreach (var entry in entries)
            table[entry.id] = entry;
        return table;
    }

    /// <summary>
    /// The singular word is for exactly 1 in the long format; 0 takes the plural.
    /// </summary>
    private bool AppendDays(StringBuilder text, int days, bool shortFormat, bool ask) =>
        AppendSection(
            text,
            days,
            ask,
            twoDigits: false,
            shortFormat ? DaysShort
                : days == 1 ? DaySingular
                : DaysPlural,
            shortFormat
        );

    private bool AppendHours(StringBuilder text, int hours, bool shortFormat, bool ask, bool twoDigits) =>
        AppendSection(
            text,
            hours,
            ask,
            twoDigits,
            shortFormat ? HoursShort
                : hours == 1 ? HourSingular
                : HoursPlural,
            shortFormat
        );

    /// <summary>
    /// Minutes have one long word for every number, so no case for 1 is needed.
    /// </summary>
    private bool AppendMinutes(StringBuilder text, int minutes, bool shortFormat, bool ask, bool twoDigits) =>
        AppendSection(text, minutes, ask, twoDigits, shortFormat ? MinutesShort : MinutesPlural, shortFormat);

    private bool AppendSeconds(StringBuilder text, int seconds, bool shortFormat, bool ask, bool twoDigits) =>
        AppendSection(text, seconds, ask, twoDigits, SecondsShort, shortFormat);

    /// <summary>Writes a section that is not zero or is asked for even so; every section but the first follows a space.</summary>
    private static bool AppendSection(
        StringBuilder text,
        int number,
        bool ask,
        bool twoDigits,
        string unit,
        bool shortFormat
    )
    {
        if (number == 0 && !ask)
            return false;
        // Text already present means an earlier section was written, so the first one gets no
        // leading space.
        if (text.Length > 0)
            text.Append(' ');
        AppendNumber(text, number, twoDigits);
        if (!shortFormat)
            text.Append(' ');
        text.Append(unit);
        return true;
    }

    /// <summary>
    /// Pads to at least two digits, 5 to 05, and leaves longer numbers whole.
    /// </summary>
    private static void AppendNumber(StringBuilder text, int number, bool twoDigits) =>
        text.Append(number.ToString(twoDigits ? "D2" : "D", CultureInfo.InvariantCulture));

    public sealed class KeyEntry
    {
        public KeyId id;
        public LocalizableText text = new();
    }
}
