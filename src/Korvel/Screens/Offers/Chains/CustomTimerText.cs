using System.Globalization;
using Korvel.Services.Timers;
using Korvel.Ui.Skins;

namespace Korvel.Screens.Offers;

/// <summary>
/// A countdown in days and hours:minutes. Its switchers take their second look in the last day and the last two hours.
/// The refresh period is chosen once: every half minute above three hours, else every second.
/// </summary>
public sealed class CustomTimerText : SceneComponent
{
    private static readonly TimeSpan SlowRefreshAbove = TimeSpan.FromHours(3);

    public Label? days;
    public Label? time;
    public SkinSwitcher? daysSkinSwitcher;
    public SkinSwitcher? timeSkinSwitcher;

    private ITimer? timer;
    private IDisposable? sub;

    public void SetTimer(ITimer? timer)
    {
        RemoveTimer();
        if (timer is null)
            return;
        this.timer = timer;
        var period = timer.TimeLeft() > SlowRefreshAbove ? 30f : 1f;
        sub = FrameStreams.Interval(period).Prepend(Unit.Default).Subscribe(this, static (_, self) => self.Refresh());
    }

    public void RemoveTimer()
    {
        sub?.Dispose();
        sub = null;
        timer = null;
        if (days is not null)
            days.Text = "";
        if (time is not null)
            time.Text = "";
    }

    /// <summary>"1D" and "02:05" for a day, two hours and five minutes.</summary>
    public static (string Days, string Time) Texts(TimeSpan left) =>
        (
            string.Format(CultureInfo.InvariantCulture, "{0}D", left.Days),
            string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", left.Hours, left.Minutes)
        );

    protected override void OnDestroyed() => sub?.Dispose();

    private void Refresh()
    {
        if (timer is null)
        {
            sub?.Dispose();
            sub = null;
            return;
        }
        var left = timer.TimeLeft();
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        var (dayText, timeText) = Texts(left);
        if (days is not null)
            days.Text = dayText;
        daysSkinSwitcher?.ActivateSkin(left < TimeSpan.FromDays(1) ? 1 : 0);
        if (time is not null)
            time.Text = timeText;
        timeSkinSwitcher?.ActivateSkin(left < TimeSpan.FromHours(2) ? 1 : 0);
    }
}
