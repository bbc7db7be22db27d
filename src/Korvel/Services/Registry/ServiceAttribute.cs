using Korvel.Services.Addressables;

namespace Korvel.Services.Registry;

/// <summary>Names where the asset of an asset service class is loaded from at start-up.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ServiceAttribute(ServiceLoadingMode mode, string loadPath) : Attribute
{
    public readonly ServiceLoadingMode mode = mode;

    /// <summary>The path in the resource folder, or the asset key.</summary>
    public readonly string loadPath = loadPath;

    /// <summary>The asset service found there, or null when there is none.</summary>
    public IAssetService? Load() =>
        mode switch
        {
            ServiceLoadingMode.Resources => AssetCatalog.LoadResource(loadPath, typeof(IAssetService)) as IAssetService,
            ServiceLoadingMode.Addressables => AssetCatalog.Contains(loadPath)
                ? AddressablesManager.Load<IAssetService>(loadPath)
                : null,
            _ => null,
        };
}
