namespace Korvel.Core.Entities;

/// <summary>Called on a component of the store when its entity's main controller first initialises.</summary>
public interface IOnAfterCreatedCallbackReceiver
{
    void OnAfterCreated(Entity entity);
}

/// <summary>Called on a component of the store when its entity's main controller initialises after a load.</summary>
public interface IOnAfterLoadedCallbackReceiver
{
    void OnAfterLoaded(Entity entity);
}
