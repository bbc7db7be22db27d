using Korvel.Services.Timers;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Ui.Elements;

/// <summary>Counts a timer down in two sections, as in "2h 05m". The refresh period is chosen once, at the show.</summary>
public class TimerText : UIElement<ITimer>
{
    /// <summary>Above this, whole minutes are shown and a refresh every half minute is enough.</summary>
    private static readonly TimeSpan SlowRefreshAbove = TimeSpan.FromHours(3);

    public Label? text;

    private ITimer? timer;
    private IDisposable? sub;

    public void SetTime(TimeSpan timeSpan)
    {
        if (timeSpan < TimeSpan.Zero)
            timeSpan = TimeSpan.Zero;
        if (text is null)
            return;
        var keys = App.CommonLocalizationKeys
            ?? throw new InvalidOperationException("The common texts are not registered, so no time can be written.");
        text.Text = keys.TwoSectionsTime(timeSpan, true, true);
    }

    public void RemoveTimer()
    {
        sub?.Dispose();
        sub = null;
        timer = null;
        if (text is not null)
            text.Text = "";
    }

    protected override void OnShow(ITimer obj)
    {
        RemoveTimer();
        if (obj is null)
            return;
        timer = obj;
        var period = obj.TimeLeft() > SlowRefreshAbove ? 30f : 1f;
        sub = FrameStreams.Interval(period).Prepend(Unit.Default).Subscribe(this, static (_, self) => self.Tick());
    }

    protected override void OnHide(TransitionMode mode) => RemoveTimer();

    protected override void OnDestroyed() => sub?.Dispose();

    private void Tick()
    {
        if (timer is null)
        {
            sub?.Dispose();
            sub = null;
            return;
        }
        SetTime(timer.TimeLeft());
    }
}
