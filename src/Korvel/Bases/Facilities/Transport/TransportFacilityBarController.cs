/*
 * Waits for the transport's first ready signal, then binds a hidden world bar to its status
 * stream. A mission or a repair shows the bar with its icon and starts a refresh on a frame
 * interval, which copies progress, time left and alert from the transport's timer. The idle
 * statuses stop that refresh and hide the bar. With no facility set at start, nothing is ever
 * subscribed.
 */
using Korvel.Bases.Modules;
using Korvel.Services.Texts;
using Korvel.Shell.Effects;
using Korvel.Shell.Holders;

namespace Korvel.Bases.Facilities;

/// <summary>The bar over a transport that counts down its trip or its repair, with an alert while no one repairs it.</summary>
public sealed class TransportFacilityBarController : SceneComponent
{
    public const int RefreshFrames = 30;

    public TransportFacility? _facility;
    public MissionRelatedIconsConfig? _iconsConfig;

    private IStatusBarWorldEffect? _statusBar;
    private IDisposable? _statusSub;
    private IDisposable? _timerUpdaterSub;
    private IDisposable? _facilityInitSub;

    protected override void OnStarted()
    {
        if (_facility is not { } facility)
            return;
        _facilityInitSub = facility
            .OnInitialized.Where(static ready => ready)
            .Take(1)
            .Subscribe(this, static (_, bar) => bar.Bind());
    }

    protected override void OnDestroyed()
    {
        // With the field cleared, a refresh that still arrives returns early and leaves the
        // disposed bar alone.
        _statusBar?.Dispose();
        _statusBar = null;
        _statusSub?.Dispose();
        _timerUpdaterSub?.Dispose();
        _facilityInitSub?.Dispose();
    }

    private void Bind()
    {
        _statusBar = Game.EffectsManager?.ShowBar(Transform);
        // Hidden before subscribing, so that a status delivered during the subscription has the
        // last word.
        _statusBar?.Hide();
        _statusSub = _facility!.TransportStatus.Subscribe(this, static (status, bar) => bar.OnStatus(status));
    }

    private void OnStatus(TransportStatus status)
    {
        switch (status)
        {
            case TransportStatus.AwayInMission:
                ShowPhase(_iconsConfig?.OnMissionIcon);
                break;
            case TransportStatus.Repairing:
                ShowPhase(_iconsConfig?.OnRepairIcon);
                break;
            case TransportStatus.None
            or TransportStatus.Empty
            or TransportStatus.ReadyForMission
            or TransportStatus.Returning:
                StopTimer();
                _statusBar?.Hide();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(status), status, null);
        }
    }

    private void ShowPhase(Sprite? icon)
    {
        _statusBar?.SetIcon(icon);
        _statusBar?.Show();
        // Fills the bar at once, as the first tick comes only later.
        Refresh();
        // Going straight from one phase to the other would otherwise leave two refreshes running.
        StopTimer();
        _timerUpdaterSub = FrameStreams.EveryFrames(RefreshFrames).Subscribe(this, static (_, bar) => bar.Refresh());
    }

    private void Refresh()
    {
        if (_statusBar is not { } bar || _facility?.Timer is not { } timer)
            return;
        bar.SetBarValue(timer.Progress);
        bar.SetStatusText(timer.EstimatedTimeLeft().Localized(fractionSeconds: false));
        // A time scale of zero means a halted countdown, and lights the alert in either phase.
        bar.SetAlertActive(timer.TimeScale == 0);
    }

    private void StopTimer()
    {
        _timerUpdaterSub?.Dispose();
        _timerUpdaterSub = null;
    }
}
