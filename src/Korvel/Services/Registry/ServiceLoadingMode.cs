namespace Korvel.Services.Registry;

/// <summary>Where the start-up scan finds an asset service.</summary>
public enum ServiceLoadingMode
{
    /// <summary>From the built-in resource folder.</summary>
    Resources = 0,

    /// <summary>Through the asset loader, by key.</summary>
    Addressables = 1,
}
