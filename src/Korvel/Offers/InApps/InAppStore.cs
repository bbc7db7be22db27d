using Korvel.Offers.LiveOps;
using Korvel.Platform.Purchases;
using Korvel.Quests.Tutorials;
using Korvel.Services.Registry;
using Korvel.Shell.Holders;
using Korvel.Shell.Instances;
using Korvel.Shell.Readiness;

namespace Korvel.Offers.InApps;

/// <summary>
/// How the store's purchase service reaches the game: the products it sells, whether a purchase may be granted now, and
/// which transactions this game has taken.
/// </summary>
public sealed class InAppStore : IService, IPurchaseProcessor, IPurchasingEventsHandler
{
    private readonly List<IInAppSource> _sources;
    private readonly List<IPurchasingEventsHandler> _handlers;

    /// <param name="liveOps">The live-operations service's products, sold after the catalogue's, and told of payments.</param>
    public InAppStore(InAppsList inAppsList, LiveOpsController? liveOps = null)
    {
        LocalInApps = new LocalInAppSource(inAppsList);
        _sources = [LocalInApps];
        _handlers = [this];
        if (liveOps is not null)
        {
            _sources.Add(liveOps);
            _handlers.Add(liveOps);
        }
        ServicesRegistry.Register(this);
    }

    public LocalInAppSource LocalInApps { get; }

    public IReadOnlyList<PredefinedInAppPurchase> PredefinedPurchases => LocalInApps.predefinedPurchases;

    /// <summary>The catalogue first, so that an id is looked up there before the live offers.</summary>
    public IReadOnlyList<IInAppSource> Sources => _sources;

    /// <summary>Hands the purchase service its sources, this store as its processor, and its event handlers.</summary>
    public void Connect(IPurchaseService service) => service.Initialize(_sources, this, _handlers);

    /// <summary>While the interstitial tutorial runs it may sell no-ads; otherwise only in play, out of tutorials.</summary>
    public bool IsAvailable
    {
        get
        {
            if (
                Game.Tutorial?.ActiveScenario is { } scenario
                && Game.Tutorial.IsAnyScenarioActive()
                && scenario.TutorialType == AuxiliaryTutorialType.interstitial
            )
                return true;
            return GameStatusBuilder
                .Custom(SessionState.WelcomeBack | SessionState.InGame, true, false)
                .AddCondition(static () => App.HasGameCycleController && !App.GameCycleController.IsSaveForbidden)
                .BuildAsResult();
        }
    }

    public bool IsTransactionCompleted(string transactionID) =>
        !string.IsNullOrEmpty(transactionID)
        && Game.GameInstanceController?.InAppsStatus.TransactionCompleted(transactionID) == true;

    /// <summary>The product of the first source that sells it.</summary>
    public IInAppPurchase? Find(string productId)
    {
        foreach (var source in _sources)
            if (source.GetInAppPurchase(productId) is { } purchase)
                return purchase;
        return null;
    }

    /// <summary>Grants the product of the first source that sells it; an id no source knows grants nothing.</summary>
    public bool TryApplyPurchase(string productId, ProductData data)
    {
        if (Find(productId) is { } purchase)
            return purchase.TryApplyPurchase();
        Log.Error($"No product '{productId}' is in the catalogue; nothing is granted.");
        return false;
    }

    /// <summary>The store's dialog takes the focus; coming back from it must not reload the game.</summary>
    public void OnPurchaseInitiated(string productId)
    {
        if (App.HasGameCycleController)
            App.GameCycleController.DoNotLoadOnFocus();
    }

    public void OnPurchaseCompleted(string transactionID, string productId, ProductData data)
    {
        Game.GameInstanceController?.InAppsStatus.OnTransactionCompleted(transactionID);
        if (App.HasGameCycleController)
            App.GameCycleController.CreateAutoSave(createCloudSave: true);
    }
}
