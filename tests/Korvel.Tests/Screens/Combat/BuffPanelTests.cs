/*
 * Checks the text of a remaining time, whose form changes at one hour; seconds are then dropped
 * without rounding, so 13:05:40 gives "13h 05m".
 */
using Korvel.Screens.Combat;

namespace Korvel.Tests.Screens.Combat;

public class BuffPanelTests : EngineTest
{
    [Theory]
    [InlineData(0, 59, 59, "59m 59s")]
    [InlineData(1, 0, 0, "01h 00m")]
    [InlineData(0, 0, 7, "00m 07s")]
    [InlineData(13, 5, 40, "13h 05m")]
    public void Time_left_shows_hours_and_minutes_from_an_hour_on_and_minutes_and_seconds_below(
        int hours,
        int minutes,
        int seconds,
        string shown
    ) => Assert.Equal(shown, BuffPanel.Format(new TimeSpan(hours, minutes, seconds)));
}
