/*
 * Pairs the shared unit and level words with the settings that refer to them: EnglishTexts puts
 * the table into the English language, and LocalizationContent hands the keys to the localization
 * settings.
 */
using Korvel.Services.Localizations;
using Korvel.Services.Texts;

namespace Korvel.Content.Services;

/// <summary>The words that numbers are written with everywhere: units of time, levels and rates.</summary>
public static class CommonTexts
{
    /// <summary>
    /// Keys carry their braces because TextKit compares a whole enclosed run with them: a text
    /// holding "{common.day}" lists it as an inner pattern only if that exact string is a key here.
    /// </summary>
    public static IEnumerable<(string Key, string Text)> English =>
        [
            ("{common.per_minute}", "/min"),
            ("{common.level}", "Level"),
            ("{common.level_short}", "lvl"),
            ("{common.days_short}", "d"),
            ("{common.day}", "day"),
            ("{common.days}", "days"),
            ("{common.hours_short}", "h"),
            ("{common.hour}", "hour"),
            ("{common.hours}", "hours"),
            ("{common.minutes_short}", "m"),
            ("{common.minutes}", "min"),
            ("{common.seconds_short}", "s"),
            ("{project.perhour}", "/h"),
        ];

    /// <summary>
    /// Repeats the table's keys as literals, so a key renamed in one place must be renamed in the
    /// other. The hourly rate goes in by KeyId through the entries list.
    /// </summary>
    public static CommonLocalizationKeys Keys() =>
        new()
        {
            perMinute = new("{common.per_minute}"),
            level = new("{common.level}"),
            levelShort = new("{common.level_short}"),
            daysShort = new("{common.days_short}"),
            daySingular = new("{common.day}"),
            daysPlural = new("{common.days}"),
            hoursShort = new("{common.hours_short}"),
            hourSingular = new("{common.hour}"),
            hoursPlural = new("{common.hours}"),
            minutesShort = new("{common.minutes_short}"),
            minutesPlural = new("{common.minutes}"),
            secondsShort = new("{common.seconds_short}"),
            entries = [new() { id = KeyId.PerHour, text = new LocalizableText("{project.perhour}") }],
            globalTokens = [new ImmutableToken("[game]", "Korvel")],
        };
}
