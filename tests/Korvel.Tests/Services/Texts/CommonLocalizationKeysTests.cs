/*
 * Checks how durations, levels and numbered texts are written with the unit words of the shared
 * localization settings. The constructor puts short test words into those settings and then starts
 * localization. Some tests call the settings object directly and others use extension methods on
 * TimeSpan, which read the same words. The clock test also relies on texts being kept between
 * calls and remade when a word changes.
 */
using Korvel.Services.Localizations;
using Korvel.Services.Texts;
using Korvel.Tests.Services.Localizations;

namespace Korvel.Tests.Services.Texts;

public sealed class CommonLocalizationKeysTests : EngineTest
{
    private readonly CommonLocalizationKeys _keys;

    public CommonLocalizationKeysTests()
    {
        var texts = new TextsFixture();
        // This is the settings' own object, not a copy, so words set here also reach the TimeSpan
        // extension methods.
        _keys = texts.Settings.commonKeys!;
        _keys.daysShort = Word("d");
        _keys.hoursShort = Word("h");
        _keys.minutesShort = Word("m");
        _keys.secondsShort = Word("s");
        _keys.daySingular = Word("day");
        _keys.daysPlural = Word("days");
        _keys.hourSingular = Word("hour");
        _keys.hoursPlural = Word("hours");
        _keys.minutesPlural = Word("minutes");
        _keys.levelShort = Word("lvl");
        Finish(new LocalizationController().Initialize());
    }

    /// <summary>
    /// Smaller units are dropped, not rounded: 1 day 3 hours 20 minutes gives "1d 3h". Minutes and
    /// seconds in second place take two digits, hours do not, and a zero second unit still shows.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 20, 0, false, "1d 3h")]
    [InlineData(0, 2, 5, 0, false, "2h 05m")]
    [InlineData(0, 1, 0, 0, false, "1h 00m")]
    [InlineData(0, 0, 3, 0, false, "3m 00s")]
    [InlineData(0, 0, 0, 59, false, "59s")]
    public void The_compact_time_shows_the_largest_unit_and_the_next(
        int days,
        int hours,
        int minutes,
        int seconds,
        bool fractions,
        string expected
    ) => Assert.Equal(expected, _keys.FromTimespan(new TimeSpan(days, hours, minutes, seconds), fractions));

    [Fact]
    public void Seconds_may_keep_two_decimals()
    {
        Assert.Equal("1.5s", _keys.FromTimespan(TimeSpan.FromSeconds(1.5), fractionSeconds: true));
        // Without fractions the seconds are cut off, not rounded: 1.5 gives 1.
        Assert.Equal("1s", _keys.FromTimespan(TimeSpan.FromSeconds(1.5), fractionSeconds: false));
        Assert.Equal("0.33s", _keys.FromTimespan(TimeSpan.FromSeconds(1 / 3.0), fractionSeconds: true));
    }

    /// <summary>
    /// Here hours in second place are padded too, so 2 days 4 hours gives "2d 04h". A zero second
    /// unit goes unless insertIfZero is set, and a zero duration still gives "0s".
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0, 0, false, true, "3h")]
    [InlineData(0, 3, 0, 0, true, true, "3h 00m")]
    [InlineData(2, 4, 0, 0, false, true, "2d 04h")]
    [InlineData(0, 0, 5, 7, false, true, "5m 07s")]
    [InlineData(0, 0, 0, 0, false, true, "0s")]
    [InlineData(1, 0, 0, 0, false, false, "1 day")]
    [InlineData(2, 1, 0, 0, false, false, "2 days 01 hour")]
    [InlineData(0, 0, 1, 0, true, false, "1 minutes 00 s")]
    public void Two_sections_leave_out_a_zero_second_one_unless_asked(
        int days,
        int hours,
        int minutes,
        int seconds,
        bool insertIfZero,
        bool shortFormat,
        string expected
    ) =>
        Assert.Equal(
            expected,
            _keys.TwoSectionsTime(new TimeSpan(days, hours, minutes, seconds), insertIfZero, shortFormat)
        );

    [Fact]
    public void A_numbered_text_without_an_entry_shows_its_name_until_filled()
    {
        // With no entry, the text falls back to the name of the id, while the lookup itself gives
        // null.
        Assert.Equal("PerHour", _keys.Localize(KeyId.PerHour));
        Assert.Null(_keys.GetLocalizableText(KeyId.PerHour));

        _keys.entries.Add(new() { id = (KeyId)7 });
        _keys.FillKeys();

        // FillKeys completes the entry in place and adds no other. The key is the id's name in
        // lower case, so PerHour becomes {project.perhour}.
        var entry = Assert.Single(_keys.entries);
        Assert.Equal("{project.perhour}", entry.text.localizationKey);
        Assert.True(entry.text.defineNewKey);
    }

    /// <summary>
    /// Whole days count into the hours, so 26 stays 26, and minutes are not padded. Zero hours are
    /// left out, but "0m" remains when both are zero.
    /// </summary>
    [Theory]
    [InlineData(26, 0, "26h ")]
    [InlineData(26, 5, "26h 5m")]
    [InlineData(0, 40, "40m")]
    [InlineData(0, 0, "0m")]
    public void The_short_total_hours_leave_out_zero_minutes(int hours, int minutes, string expected) =>
        Assert.Equal(expected, new TimeSpan(hours, minutes, 0).LocalizedAsTotalHoursMinutesShort());

    [Fact]
    public void Hours_and_minutes_show_the_hour_of_the_day_or_all_the_hours()
    {
        // One day and 3 hours: the hour of the day is 3, while the total is 24 + 3 = 27.
        var duration = new TimeSpan(1, 3, 5, 0);

        Assert.Equal("3h 05m", duration.LocalizedAsHoursMinutes());
        Assert.Equal("27h 05m", duration.LocalizedAsTotalHoursMinutes());
        Assert.Equal("1d 3h", duration.Localized());
    }

    [Fact]
    public void The_clock_makes_every_minute_s_text_of_the_day_as_it_first_shows_and_follows_a_change_of_the_unit_words()
    {
        var day = new TimeSpan[24 * 60];
        for (var minute = 0; minute < day.Length; minute++)
            day[minute] = TimeSpan.FromMinutes(minute);
        // This first call must make the texts for all 1440 minutes, since the measured loop below
        // may not allocate.
        day[0].LocalizedAsHoursMinutes();

        // Allocated before the byte count is read, so that the array itself does not count.
        var texts = new string[day.Length];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var minute = 0; minute < day.Length; minute++)
            texts[minute] = day[minute].LocalizedAsHoursMinutes();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Index 7 * 60 + 33 = 453 is 7:33, and the last index, 1439, is 23:59.
        Assert.Equal(["0h 00m", "7h 33m", "23h 59m"], [texts[0], texts[7 * 60 + 33], texts[^1]]);

        // A changed unit word must make the kept texts out of date, or the old "7h 33m" would come
        // back.
        _keys.hoursShort = Word("hr");
        Assert.Equal("7hr 33m", day[7 * 60 + 33].LocalizedAsHoursMinutes());
        // A negative duration lies outside the day's 1440 texts; both its hours and its minutes
        // carry the sign.
        Assert.Equal("-1hr -05m", new TimeSpan(-1, -5, 0).LocalizedAsHoursMinutes());
    }

    [Fact]
    public void A_short_level_puts_the_word_after_the_number() => Assert.Equal("12 lvl", _keys.LevelShortLocalized(12));

    /// <summary>
    /// The doubled braces give a literal key such as {test.d}. No table has that key, so the text
    /// comes from tempValue.
    /// </summary>
    private static LocalizableText Word(string word) =>
        new($"{{test.{word}}}") { defineNewKey = true, tempValue = word };
}
