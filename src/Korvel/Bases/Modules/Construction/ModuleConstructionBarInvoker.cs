using Korvel.Services.Texts;
using Korvel.Shell.Effects;

namespace Korvel.Bases.Modules;

/// <summary>
/// Drives the bar over a construction site twice a second: the progress, the time left, and an alert while nobody
/// works on the site.
/// </summary>
public sealed class ModuleConstructionBarInvoker : IDisposable
{
    public static readonly TimeSpan RefreshPeriod = TimeSpan.FromSeconds(0.5);

    private readonly ModuleController _moduleController;
    private readonly IStatusBarWithHeaderWorldEffect _statusBar;
    private readonly IDisposable _sub;

    public ModuleConstructionBarInvoker(ModuleController moduleController, IStatusBarWithHeaderWorldEffect statusBar)
    {
        _moduleController = moduleController;
        _statusBar = statusBar;
        _statusBar.SetHeaderText(moduleController.ModuleName);
        _sub = Observable.Interval(RefreshPeriod).Subscribe(this, static (_, invoker) => invoker.UpdateBarState());
    }

    public void UpdateBarState()
    {
        if (_moduleController.ConstructionTimer is not { } timer)
            return;
        _statusBar.SetBarValue(timer.Progress);
        _statusBar.SetStatusText(timer.EstimatedTimeLeft().Localized(fractionSeconds: false));
        _statusBar.SetAlertActive(timer.TimeScale == 0);
    }

    public void Dispose()
    {
        _statusBar.Dispose();
        _sub.Dispose();
    }
}
