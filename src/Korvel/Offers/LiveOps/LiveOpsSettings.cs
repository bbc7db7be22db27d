using Korvel.Platform.LiveOps;
using Korvel.Services.Registry;

namespace Korvel.Offers.LiveOps;

/// <summary>The game's keys at the live-operations service, and the products its offers may sell for real money.</summary>
[Service(ServiceLoadingMode.Resources, nameof(LiveOpsSettings))]
public sealed class LiveOpsSettings : AuthoredAsset, IAssetService<LiveOpsSettings>
{
    public string apiGameId = "";
    public string publicKey = "";

    /// <summary>Not read: the game always talks to production.</summary>
    public LiveOpsEnvironment environment = LiveOpsEnvironment.Production;

    public string[] offerIds = [];

    /// <summary>The password of an account made with a generated name; no code path signs in that way.</summary>
    public string randomUserPassword = "qeviranz";
}
