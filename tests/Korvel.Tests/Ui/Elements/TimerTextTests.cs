/*
 * Checks how TimerText writes a time span and how often it redraws a running timer. The
 * constructor sets up localized unit words and a label, and each test then either sets a time
 * directly or shows a HandTimer, whose time left moves only when the test changes it. Advance
 * moves the engine's clock separately, which lets redraws be told apart from the passing of time.
 */
using Korvel.Services.Localizations;
using Korvel.Services.Timers;
using Korvel.Tests.Services.Localizations;
using Korvel.Ui.Elements;

namespace Korvel.Tests.Ui.Elements;

public class TimerTextTests : EngineTest
{
    private readonly TimerText _element;
    private readonly Label _text;
    private readonly HandTimer _timer = new();

    public TimerTextTests()
    {
        // The short unit words must be in place before the localization controller initializes, as
        // the texts expected below are built from them.
        var keys = new TextsFixture().Settings.commonKeys!;
        (keys.daysShort, keys.hoursShort, keys.minutesShort, keys.secondsShort) = (
            Word("d"),
            Word("h"),
            Word("m"),
            Word("s")
        );
        Finish(new LocalizationController().Initialize());
        var sceneObject = RectTransform.NewObject("Timer").Spawn();
        _text = sceneObject.Add(new Label());
        _element = sceneObject.Add(new TimerText { text = _text });
    }

    /// <summary>
    /// The smaller unit is padded to two digits and kept at zero ("1d 00h"), the larger one is not
    /// padded. Under a minute only seconds remain, and a negative time reads "0s".
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, "1d 00h")]
    [InlineData(0, 2, 5, 0, "2h 05m")]
    [InlineData(0, 0, 1, 5, "1m 05s")]
    [InlineData(0, 0, 0, 59, "59s")]
    [InlineData(0, 0, 0, -4, "0s")]
    public void A_time_is_written_in_its_two_largest_units(int days, int hours, int minutes, int seconds, string text)
    {
        _element.SetTime(new TimeSpan(days, hours, minutes, seconds));
        Assert.Equal(text, _text.Text);
    }

    /// <summary>
    /// Exactly three hours still counts as short; one second more is long. At 10801 s the text is
    /// "3h 00m", and 30 s less gives "2h 59m", but that may appear only once the half minute is
    /// over. The checks fall half a second before and after the period.
    /// </summary>
    [Theory]
    [InlineData(3 * 3600, 1)]
    [InlineData(3 * 3600 + 1, 30)]
    public void A_long_timer_is_redrawn_every_half_minute_and_a_short_one_every_second(int secondsLeft, int period)
    {
        _timer.Left = TimeSpan.FromSeconds(secondsLeft);
        _element.Show(_timer);
        var first = _text.Text;

        _timer.Left -= TimeSpan.FromSeconds(period);
        Advance(period - 0.5);
        Assert.Equal(first, _text.Text);
        Advance(1);
        Assert.NotEqual(first, _text.Text);
    }

    [Fact]
    public void A_run_out_timer_shows_zero_and_a_hidden_one_nothing()
    {
        _timer.Left = TimeSpan.FromSeconds(-30);
        _element.Show(_timer);
        Assert.Equal("0s", _text.Text);

        // Hiding empties the label, and the two seconds that follow must not bring back the 20 s
        // left.
        _element.Hide();
        _timer.Left = TimeSpan.FromSeconds(20);
        Advance(2);
        Assert.Equal("", _text.Text);
    }

    [Fact]
    public void Showing_without_a_timer_is_refused_and_changes_nothing()
    {
        _timer.Left = TimeSpan.FromSeconds(5);
        _element.Show(_timer);
        _element.Show(null);
        Assert.Equal("5s", _text.Text);
    }

    /// <summary>
    /// The doubled braces are literal, so "d" gives the key {test.d} with "d" as its text.
    /// </summary>
    private static LocalizableText Word(string word) =>
        new($"{{test.{word}}}") { defineNewKey = true, tempValue = word };

    private sealed class HandTimer : ITimer
    {
        public TimeSpan Left { get; set; }

        public SimpleTimerState State => SimpleTimerState.Active;

        public DateTime FinishTime => DateTime.MinValue;

        public float Progress => 0;

        public TimeSpan TimeLeft() => Left;

        public void ForceAdjust(TimeSpan timeSpan) => Left += timeSpan;

        public void Cancel() { }

        public void FastForward() => Left = TimeSpan.Zero;

        public void Complete(SimpleTimerState state) { }
    }
}
