/*
 * Keeps a world status bar in step with a timer. The constructor writes the header and icon once,
 * and from then on Refresh copies progress and time left to the bar at a fixed interval. Nothing
 * here ends the updates when the timer runs out, so the owner must call Dispose.
 */
using Korvel.Services.Texts;
using Korvel.Services.Timers;
using Korvel.Shell.Effects;
using Korvel.Shell.Holders;

namespace Korvel.Recruits.Relocation;

/// <summary>The bar over a dock that counts down a boat's arrival, refreshed twice a second.</summary>
public sealed class ArrivingTransportBarInvoker : IDisposable
{
    public static readonly TimeSpan RefreshPeriod = TimeSpan.FromSeconds(0.5);

    private readonly IReadOnlyTimer? _timer;
    private readonly IDisposable _sub;
    private readonly IStatusBarWithHeaderWorldEffect? _statusBar;
    private readonly RecruitRelocationSettings? _settings;

    /// <summary>
    /// Takes bar and settings from the running game. Either may be null: without a bar Refresh does
    /// nothing, and without settings the bar gets no header or icon but still counts down.
    /// </summary>
    public ArrivingTransportBarInvoker(SceneTransform anchor, IReadOnlyTimer timer)
        : this(
            Game.EffectsManager?.ShowBarWithHeader(anchor),
            timer,
            Game.GameInstanceController?.RecruitRelocationController?.Settings
        ) { }

    /// <summary>Drives the given bar, which shows the time left from the start rather than after the first refresh.</summary>
    public ArrivingTransportBarInvoker(
        IStatusBarWithHeaderWorldEffect? statusBar,
        IReadOnlyTimer timer,
        RecruitRelocationSettings? settings
    )
    {
        _timer = timer;
        _settings = settings;
        _statusBar = statusBar;
        if (_settings is { } shown)
        {
            _statusBar?.SetHeaderText(shown.ArrivalTimerText);
            _statusBar?.SetIcon(shown.ArrivalTimerIcon);
        }
        // The interval first fires after a full period, so without this call the bar would show no
        // time for half a second.
        Refresh();
        _sub = Observable.Interval(RefreshPeriod).Subscribe(this, static (_, invoker) => invoker.Refresh());
    }

    public void Refresh()
    {
        if (_timer is null || _statusBar is null)
            return;
        _statusBar.SetBarValue(_timer.Progress);
        _statusBar.SetStatusText(_timer.TimeLeft().Localized(fractionSeconds: false));
    }

    /// <summary>
    /// Also disposes a bar that was passed in, so the caller hands over ownership of it.
    /// </summary>
    public void Dispose()
    {
        _statusBar?.Dispose();
        _sub.Dispose();
    }
}
