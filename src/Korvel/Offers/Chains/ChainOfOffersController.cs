using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;
using Korvel.Services.Registry;
using Korvel.Shell.Holders;

namespace Korvel.Offers.Chains;

/// <summary>
/// The chains of offers of the game. Their scopes live only while a base is prepared: the base's start-up loads them
/// and its unload drops them, and only in between is the controller registered as a service. A game without chain
/// settings has none.
/// </summary>
[TypeAlias(TypeAlias.ChainOfOffersController)]
public sealed class ChainOfOffersController : EntityController, IService
{
    private ChainOfOffersSettings? settings;
    private ChainOfOffersStatus? status;
    private bool isLoading;
    private ChainOfOffersScope? mainOfferScope;
    private ChainOfOffersScope[] additionalOfferScopes = [];

    public override TypeAlias TypeAlias => TypeAlias.ChainOfOffersController;

    /// <summary>The main scope, which the popup shows; none while unloaded.</summary>
    public ChainOfOffersScope? MainOfferScope => mainOfferScope;

    public bool IsLoaded => isLoading;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        settings = entity.GetStaticComponent<ChainOfOffersSettings>();
        status = settings is null ? null : entity.GetOrAddComponent<ChainOfOffersStatus>();
    }

    public void Load()
    {
        if (settings is null || status is null || isLoading)
            return;
        mainOfferScope = new ChainOfOffersScope(settings.MainContainer, status);
        mainOfferScope.Load();
        additionalOfferScopes = new ChainOfOffersScope[settings.AdditionalContainers.Count];
        for (var i = 0; i < additionalOfferScopes.Length; i++)
        {
            additionalOfferScopes[i] = new ChainOfOffersScope(settings.AdditionalContainers[i], status);
            additionalOfferScopes[i].Load();
        }
        ServicesRegistry.Register(this);
        isLoading = true;
    }

    public void Unload()
    {
        if (settings is null || !isLoading)
            return;
        mainOfferScope?.Unload();
        mainOfferScope = null;
        foreach (var scope in additionalOfferScopes)
            scope.Unload();
        additionalOfferScopes = [];
        ServicesRegistry.Unregister(this);
        isLoading = false;
    }

    /// <summary>The scope of the container of that name, the main one first.</summary>
    public ChainOfOffersScope? GetChainOfferScope(string id)
    {
        if (mainOfferScope?.ID == id)
            return mainOfferScope;
        foreach (var scope in additionalOfferScopes)
            if (scope.ID == id)
                return scope;
        return null;
    }

    /// <summary>Forgets every chain's progress.</summary>
    public void Purge() => status?.Reset();

    public override void Disable()
    {
        Unload();
        base.Disable();
    }
}

/// <summary>Loads the chains' scopes once the base is ready.</summary>
public sealed class ActivateChainOfOffers : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        Game.GameInstanceController?.ChainOfOffersController.Load();
        stateMachine.StateCompleted(this);
    }
}

/// <summary>Drops the chains' scopes as the base unloads.</summary>
public sealed class DeactivateChainOfOffers : InstantState
{
    public override void Enter(IStackStateMachine stateMachine)
    {
        Game.GameInstanceController?.ChainOfOffersController.Unload();
        stateMachine.StateCompleted(this);
    }
}
