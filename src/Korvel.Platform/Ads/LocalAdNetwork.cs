using Korvel.Platform.Analytics;
using Korvel.Platform.Services;

namespace Korvel.Platform.Ads;

/// <summary>
/// Serves local advertisements: a load takes a frame, and a showing is the overlay, whose full watch of a rewarded unit
/// earns its reward before the unit is hidden. Impressions pay nothing. <see cref="FailsLoads"/> makes every load fail.
/// </summary>
public sealed class LocalAdNetwork : IAdNetwork
{
    public const float AdSeconds = 5;

    private readonly AdFormatEvents _interstitial = new();
    private readonly AdFormatEvents _rewarded = new();
    private readonly HashSet<(AdFormat, string)> _loaded = [];
    private readonly LocalEventLog _log = new("ads");

    public event Action<ConsentGeography>? Initialized;

    /// <summary>What the network says of the player's region.</summary>
    public ConsentGeography Geography { get; set; } = ConsentGeography.Other;

    public IAdOverlay? Overlay { get; set; }

    public bool FailsLoads { get; set; }

    public bool IsInitialized { get; private set; }

    public AdFormatEvents Events(AdFormat format) => format == AdFormat.Rewarded ? _rewarded : _interstitial;

    public void SetEventsOnMainThread(bool onMainThread) => _log.Write("main_thread_events", ("on", onMainThread));

    public void SetVerbose(bool verbose) => _log.Write("verbose", ("on", verbose));

    public void SetHasUserConsent(bool consent) => _log.Write("user_consent", ("consent", consent));

    public void Initialize() =>
        Later.NextFrame(() =>
        {
            IsInitialized = true;
            _log.Write("initialized", ("geography", Geography.ToString()));
            Initialized?.Invoke(Geography);
        });

    public void Load(AdFormat format, string adUnitId) =>
        Later.NextFrame(() =>
        {
            if (FailsLoads)
            {
                Events(format).RaiseLoadFailed(adUnitId);
                return;
            }
            _loaded.Add((format, adUnitId));
            Events(format).RaiseLoaded(adUnitId);
        });

    public bool IsReady(AdFormat format, string adUnitId) => _loaded.Contains((format, adUnitId));

    public void Show(AdFormat format, string adUnitId)
    {
        var events = Events(format);
        if (!_loaded.Remove((format, adUnitId)) || Overlay is not { } overlay)
        {
            Later.NextFrame(() => events.RaiseDisplayFailed(adUnitId));
            return;
        }
        _log.Write("show", ("format", format.ToString()), ("unit", adUnitId));
        events.RaiseRevenuePaid(new AdImpression(adUnitId, format.ToString().ToUpperInvariant(), "Local", 0));
        var answered = false;
        overlay.Show(format, AdSeconds, outcome =>
        {
            // An overlay that answers twice must not end a later showing.
            if (answered)
                return;
            answered = true;
            _log.Write("closed", ("format", format.ToString()), ("outcome", outcome.ToString()));
            if (format == AdFormat.Rewarded && outcome == AdOverlayOutcome.Watched)
                events.RaiseRewardReceived(adUnitId);
            events.RaiseHidden(adUnitId);
        });
    }

    public void ShowDebugger() => _log.Write("debugger");
}
