/*
 * Runs one ad unit through loading, showing and ending, driven by network events that name the ad
 * unit they concern. The constructor subscribes to them and Dispose unsubscribes. Show stores the
 * handler and marks a showing as pending; a later network callback leads to CompleteShow, which
 * clears both and reports the outcome. Subclasses decide in OnAdHiddenEvent what a closed
 * advertisement means.
 */
using Korvel.Platform.Ads;
using Korvel.Platform.Services;

namespace Korvel.Analytics.Ads;

/// <summary>
/// An ad unit over the ad network: it keeps an advertisement loaded, retries failed loads with a growing pause, and
/// ends each showing with exactly one outcome, after which it is idle again.
/// </summary>
public abstract class AdUnitInstance : IAdUnit, IDisposable
{
    /// <summary>
    /// Caps the exponent of the retry pause, not the number of retries, which go on until a load
    /// succeeds or the unit is disposed.
    /// </summary>
    public const int MAX_RETRY_ATTEMPTS = 6;

    protected readonly string id;
    protected readonly AdFormat format;
    private readonly ReactiveProperty<bool> isReady = new(false);
    private int loadRetries;
    private IDisposable? retrySub;
    private IAdUnitEventsHandler? handler;
    private bool showing;

    protected AdUnitInstance(string id, AdFormat format)
    {
        this.id = id;
        this.format = format;
        var events = Network.Events(format);
        events.Loaded += OnAdLoadedEvent;
        events.LoadFailed += OnAdLoadFailedEvent;
        events.DisplayFailed += OnAdDisplayFailedEvent;
        events.Clicked += OnAdClickedEvent;
        events.Hidden += OnAdHiddenEvent;
    }

    protected static IAdNetwork Network => PlatformProviders.AdNetwork;

    public ReadOnlyReactiveProperty<bool> IsReady => isReady;

    /// <summary>Consecutive failed loads since the last good one.</summary>
    public int LoadRetries => loadRetries;

    public bool IsShowPending => showing;

    public virtual void Load() => InnerLoad();

    public virtual void Show(IAdUnitEventsHandler? handler)
    {
        // Only the newcomer is told of the failure; the pending showing keeps its handler and its
        // own outcome.
        if (showing)
        {
            handler?.OnAdEvent(AdEventContext.Fail);
            return;
        }
        if (!IsLoaded())
        {
            RefreshReady();
            // Asks for an advertisement now so that a later Show can succeed; this handler gets
            // Fail with no View before it.
            InnerLoad();
            handler?.OnAdEvent(AdEventContext.Fail);
            return;
        }
        this.handler = handler;
        // Handler and flag are set before View is reported and the network is called, so a
        // callback raised during either finds them in place.
        showing = true;
        RefreshReady();
        handler?.OnAdEvent(AdEventContext.View);
        InnerShow();
    }

    protected void InnerLoad() => Network.Load(format, id);

    protected bool IsLoaded() => Network.IsReady(format, id);

    protected void InnerShow() => Network.Show(format, id);

    protected virtual void CompleteShow(AdEventContext context)
    {
        // Drops a second outcome, such as a close that follows a reward already reported.
        if (!showing)
            return;
        // The state is cleared before the handler is told, so a handler that calls Show again from
        // its callback is not refused as pending.
        var ended = handler;
        handler = null;
        showing = false;
        RefreshReady();
        ended?.OnAdEvent(context);
    }

    protected bool IsOwn(string adUnitId) => string.Equals(adUnitId, id, StringComparison.Ordinal);

    private void RefreshReady() => isReady.Value = !showing && IsLoaded();

    private void OnAdLoadedEvent(string adUnitId)
    {
        if (!IsOwn(adUnitId))
            return;
        loadRetries = 0;
        // A retry still waiting would otherwise load again although an advertisement has arrived.
        retrySub?.Dispose();
        retrySub = null;
        RefreshReady();
    }

    private void OnAdLoadFailedEvent(string adUnitId)
    {
        if (!IsOwn(adUnitId))
            return;
        RefreshReady();
        loadRetries++;
        // The pause doubles with each failure: 2 seconds after the first, 4 after the second, and
        // 64 from the sixth on.
        var delay = TimeSpan.FromSeconds(Math.Pow(2, Math.Min(loadRetries, MAX_RETRY_ATTEMPTS)));
        retrySub?.Dispose();
        retrySub = Observable.Timer(delay, FrameStreams.UnscaledTime).Subscribe(_ => InnerLoad());
    }

    private void OnAdDisplayFailedEvent(string adUnitId)
    {
        if (!IsOwn(adUnitId))
            return;
        InnerLoad();
        CompleteShow(AdEventContext.Fail);
    }

    private void OnAdClickedEvent(string adUnitId)
    {
        if (IsOwn(adUnitId))
            handler?.OnAdEvent(AdEventContext.Click);
    }

    protected abstract void OnAdHiddenEvent(string adUnitId);

    public virtual void Dispose()
    {
        var events = Network.Events(format);
        events.Loaded -= OnAdLoadedEvent;
        events.LoadFailed -= OnAdLoadFailedEvent;
        events.DisplayFailed -= OnAdDisplayFailedEvent;
        events.Clicked -= OnAdClickedEvent;
        events.Hidden -= OnAdHiddenEvent;
        retrySub?.Dispose();
        isReady.Dispose();
    }
}
