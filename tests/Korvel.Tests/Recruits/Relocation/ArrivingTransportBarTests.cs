/*
 * Checks that an ArrivingTransportBarInvoker fills its bar from a timer on construction, refreshes
 * it as time passes and disposes it along with itself. A recording bar stands in for the on-screen
 * one.
 */
using Korvel.Recruits.Relocation;
using Korvel.Services.Localizations;
using Korvel.Services.Texts;
using Korvel.Shell.Effects;
using Korvel.Tests.Services.Localizations;
using Korvel.Tests.Services.Timers;

namespace Korvel.Tests.Recruits.Relocation;

public sealed class ArrivingTransportBarTests : TimerTest
{
    [Fact]
    public void The_arrival_bar_shows_the_time_left_as_it_appears_and_counts_down_twice_a_second()
    {
        _ = new TextsFixture();
        // Localized texts are needed for both the bar and the expected strings, so this comes
        // first.
        Finish(new LocalizationController().Initialize());
        var timer = Timers.AddTimer(Now.AddSeconds(-10), Now.AddSeconds(30), null);
        var bar = new RecordingBar();
        var invoker = new ArrivingTransportBarInvoker(bar, timer, null);
        Assert.Equal(TimeSpan.FromSeconds(30).Localized(fractionSeconds: false), bar.Status);
        // The timer spans 40 seconds, 10 of them gone: 10 / 40 = 0.25. No time has passed since
        // construction.
        Assert.Equal(0.25f, bar.Value, 0.01f);

        Advance(10.2);
        Assert.Equal(TimeSpan.FromSeconds(20).Localized(fractionSeconds: false), bar.Status);
        // By now 20.2 of 40 seconds are gone, or 0.505, within the tolerance of 0.01.
        Assert.Equal(0.5f, bar.Value, 0.01f);

        invoker.Dispose();
        Assert.True(bar.Disposed);
    }

    private sealed class RecordingBar : IStatusBarWithHeaderWorldEffect
    {
        public string Status = "";
        /// <summary>
        /// Starts outside the range of a share, so an untouched bar cannot pass.
        /// </summary>
        public float Value = -1;
        public bool Disposed;

        public IDisplayable Show() => this;

        public void Hide() { }

        public void SetBarValue(float value) => Value = value;

        public void SetIcon(Sprite? sprite) { }

        public void SetStatusText(string text) => Status = text;

        public void SetAlertActive(bool show) { }

        public void SetHeaderText(string value) { }

        public void Dispose() => Disposed = true;
    }
}
