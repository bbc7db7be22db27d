/*
 * Checks the bar over a construction site by letting a ModuleConstructionBarInvoker drive a
 * RecordingBar, which keeps the last value it was given. The test moves the clock between
 * assertions, because the bar follows the work as time passes.
 */
using Korvel.Bases.Modules;
using Korvel.Services.Localizations;
using Korvel.Services.Texts;
using Korvel.Shell.Effects;
using Korvel.Tests.Services.Localizations;
using static Korvel.Tests.Services.Localizations.TextsFixture;

namespace Korvel.Tests.Bases;

public class ConstructionBarTests : CenterTest
{
    [Fact]
    public void The_bar_over_a_site_shows_the_work_done_and_the_time_left_and_alerts_while_nobody_works()
    {
        var texts = new TextsFixture();
        Add(texts.English, "{workshop}", Text("Workshop"));
        Finish(new LocalizationController().Initialize());
        LoadCenter();
        Workshop.BasicSettings.moduleName = new("{workshop}");
        Workshop.TryStartConstruction(1);
        var bar = new RecordingBar();
        using var invoker = new ModuleConstructionBarInvoker(Workshop, bar);
        Assert.Equal("Workshop", bar.Header);

        Advance(0.6);
        Assert.True(bar.Alert);
        Assert.Equal(0, bar.Value);

        // With one engineer, 15 seconds bring the bar to about 0.25 and leave 45 on the clock, so
        // the whole job takes 60 seconds.
        Workshop.AddEngineer(Crew);
        Advance(15);
        Assert.False(bar.Alert);
        Assert.InRange(bar.Value, 0.24f, 0.26f);
        Assert.Equal(TimeSpan.FromSeconds(45).Localized(), bar.Status);

        Workshop.RemoveEngineer(Crew);
        Advance(0.6);
        Assert.True(bar.Alert);

        // The using declaration disposes the invoker again when the test ends, so Dispose has to
        // bear a second call.
        invoker.Dispose();
        Assert.True(bar.Disposed);
    }

    private sealed class RecordingBar : IStatusBarWithHeaderWorldEffect
    {
        public string Header = "";
        public string Status = "";
        /// <summary>
        /// Starts at -1, so the later check for 0 passes only if the invoker has written a value.
        /// </summary>
        public float Value = -1;
        public bool Alert;
        public bool Disposed;

        public IDisplayable Show() => this;

        public void Hide() { }

        public void SetBarValue(float value) => Value = value;

        public void SetIcon(Sprite? sprite) { }

        public void SetStatusText(string text) => Status = text;

        public void SetAlertActive(bool show) => Alert = show;

        public void SetHeaderText(string value) => Header = value;

        public void Dispose() => Disposed = true;
    }
}
