/*
 * Explains a transport's absence and counts down the time left. OnShow picks the away or repair
 * panel from the status at that moment, ties the bar to the transport's timer and starts a check
 * on every frame, which OnHide ends. The status is not observed here: TransportPanel calls Show
 * again when it changes.
 */
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Services.Texts;
using Korvel.Ui.Progress;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Agents;

/// <summary>Why a transport cannot be picked: away on a mission or in repair, and for how long still.</summary>
public sealed class NotAvailableTransportState : UIElement<TransportFacility>
{
    public SceneObject? _awayPanel;
    public SceneObject? _repairPanel;
    public ProgressBar? _progressBar;
    public Label? _timerText;

    private TransportFacility? _transportFacility;
    private IDisposable? _sub;
    /// <summary>
    /// The last second written to the label; OnShow resets it to -1 so that the first check writes
    /// the text even when there is no timer, which counts as -2.
    /// </summary>
    private long _shownSeconds = -1;

    protected override void OnShow(TransportFacility transport)
    {
        // Ends the frame check and the bar's source of an earlier Show, which would otherwise run
        // on beside the new ones.
        Hide();
        _transportFacility = transport;
        SceneObject.SetActive(true);
        switch (transport.TransportStatus.Value)
        {
            case TransportStatus.AwayInMission or TransportStatus.Returning:
                _awayPanel?.SetActive(true);
                _repairPanel?.SetActive(false);
                break;
            case TransportStatus.Repairing:
                _awayPanel?.SetActive(false);
                _repairPanel?.SetActive(true);
                break;
        }
        if (transport.Timer is { } timer)
            _progressBar?.SetProgressSource(timer, false);
        _shownSeconds = -1;
        _sub = Observable.EveryUpdate().Subscribe(this, static (_, state) => state.ShowTimeLeft());
    }

    protected override void OnHide(TransitionMode mode)
    {
        SceneObject.SetActive(false);
        _progressBar?.RemoveProgress();
        _sub?.Dispose();
        _sub = null;
        _transportFacility = null;
    }

    private void ShowTimeLeft()
    {
        if (_timerText is null)
            return;
        // Rounded up, so 61.2 seconds shows as 62 and the last part of a second as 1. A timer past
        // its end shows zero, and no timer gives an empty text.
        var left = _transportFacility?.Timer?.EstimatedTimeLeft();
        // Formatted only when the whole second changes, so the countdown allocates no text in between.
        var seconds = left is { } span ? (long)Math.Ceiling(span.TotalSeconds) : -2;
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        _timerText.Text = left is { } time ? TimeSpan.FromSeconds(Math.Max(0, seconds)).Localized() : "";
    }
}
