namespace Korvel.Platform.Ads;

/// <summary>The ad network: interstitial and rewarded units, each loaded, asked whether ready, and shown.</summary>
public interface IAdNetwork
{
    /// <summary>The only source of the player's consent: it comes once the network is initialised.</summary>
    event Action<ConsentGeography>? Initialized;

    AdFormatEvents Events(AdFormat format);

    void SetEventsOnMainThread(bool onMainThread);
    void SetVerbose(bool verbose);
    void SetHasUserConsent(bool consent);
    void Initialize();
    void Load(AdFormat format, string adUnitId);

    /// <summary>A unit is not ready from its showing until its next load.</summary>
    bool IsReady(AdFormat format, string adUnitId);

    void Show(AdFormat format, string adUnitId);
    void ShowDebugger();
}
