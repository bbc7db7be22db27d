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

    public ArrivingTransportBarInvoker(SceneTransform anchor, IReadOnlyTimer timer)
    {
        _timer = timer;
        _settings = Game.GameInstanceController?.RecruitRelocationController?.Settings;
        _statusBar = Game.EffectsManager?.ShowBarWithHeader(anchor);
        if (_settings is { } settings)
        {
            _statusBar?.SetHeaderText(settings.ArrivalTimerText);
            _statusBar?.SetIcon(settings.ArrivalTimerIcon);
        }
        _sub = Observable.Interval(RefreshPeriod).Subscribe(this, static (_, invoker) => invoker.Refresh());
    }

    public void Refresh()
    {
        if (_timer is null || _statusBar is null)
            return;
        _statusBar.SetBarValue(_timer.Progress);
        _statusBar.SetStatusText(_timer.TimeLeft().Localized(fractionSeconds: false));
    }

    public void Dispose()
    {
        _statusBar?.Dispose();
        _sub.Dispose();
    }
}
