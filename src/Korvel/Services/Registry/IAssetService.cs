namespace Korvel.Services.Registry;

/// <summary>An authored asset that serves the whole run once the start-up scan has registered it.</summary>
public interface IAssetService : IService
{
    void Register();

    void Unregister();
}

/// <summary>An asset service registered in the slot of its own class <typeparamref name="T"/>.</summary>
public interface IAssetService<T> : IAssetService
    where T : class, IAssetService
{
    void IAssetService.Register() => ServicesRegistry.Register((T)this);

    void IAssetService.Unregister() => ServicesRegistry.Unregister((T)this);
}
