using Korvel.Services.Registry;

namespace Korvel.Tests.Services.Registry;

public sealed class ServicesRegistryTests : EngineTest
{
    [Fact]
    public void A_slot_holds_the_last_registered_service_and_any_unregister_empties_it()
    {
        var (first, second) = (new Kitchen(), new Kitchen());
        Assert.Null(ServicesRegistry.Get<Kitchen>());

        ServicesRegistry.Register(first);
        Assert.Same(first, ServicesRegistry.Get<Kitchen>());
        ServicesRegistry.Register(second);
        Assert.Same(second, ServicesRegistry.Get<Kitchen>());

        ServicesRegistry.Unregister(first);
        Assert.Null(ServicesRegistry.Get<Kitchen>());
    }

    [Fact]
    public void A_service_is_found_only_under_the_type_it_was_registered_as()
    {
        var kitchen = new Kitchen();
        ServicesRegistry.Register<IKitchen>(kitchen);

        Assert.Same(kitchen, ServicesRegistry.Get<IKitchen>());
        Assert.Null(ServicesRegistry.Get<Kitchen>());
    }

    [Fact]
    public void A_launch_empties_every_slot()
    {
        ServicesRegistry.Register(new Kitchen());
        Relaunch();
        Assert.Null(ServicesRegistry.Get<Kitchen>());
    }

    [Fact]
    public void The_start_up_scan_registers_asset_services_found_in_the_resources_and_skips_the_rest()
    {
        var menu = new MenuService();
        var roster = new RosterService();
        AssetCatalog.RegisterResource(nameof(MenuService), () => menu);
        AssetCatalog.Register("services/roster", () => roster);
        AssetCatalog.RegisterResource(nameof(NotAnAssetService), () => new NotAnAssetService());
        AssetCatalog.RegisterResource(nameof(WrongAssetService), () => new Kitchen());

        ServiceInitializer.OnBeforeSceneLoad();

        Assert.Same(menu, ServicesRegistry.Get<MenuService>());
        Assert.Same(roster, ServicesRegistry.Get<RosterService>());
        Assert.Null(ServicesRegistry.Get<NotAnAssetService>());
        Assert.Null(ServicesRegistry.Get<WrongAssetService>());
        Assert.Null(ServicesRegistry.Get<MissingAssetService>());
    }

    [Fact]
    public void An_assembly_s_types_are_read_whole_or_only_the_marked_ones_and_both_agree_on_the_marked()
    {
        var assembly = typeof(ServicesRegistryTests).Assembly;
        var all = assembly.SafeGetTypes();
        var marked = assembly.SafeGetTypesMarked(typeof(ServiceAttribute));

        Assert.Equal(assembly.GetTypes(), all);
        Assert.Equal(all.Where(type => Attribute.IsDefined(type, typeof(ServiceAttribute), inherit: true)), marked);
        Assert.Contains(typeof(MenuService), marked);
    }

    private interface IKitchen : IService;

    private sealed class Kitchen : IKitchen;

    [Service(ServiceLoadingMode.Resources, nameof(MenuService))]
    private sealed class MenuService : AuthoredAsset, IAssetService<MenuService>;

    [Service(ServiceLoadingMode.Addressables, "services/roster")]
    private sealed class RosterService : AuthoredAsset, IAssetService<RosterService>;

    [Service(ServiceLoadingMode.Resources, nameof(NotAnAssetService))]
    private sealed class NotAnAssetService : AuthoredAsset, IService;

    [Service(ServiceLoadingMode.Resources, nameof(WrongAssetService))]
    private sealed class WrongAssetService : AuthoredAsset, IAssetService<WrongAssetService>;

    [Service(ServiceLoadingMode.Resources, nameof(MissingAssetService))]
    private sealed class MissingAssetService : AuthoredAsset, IAssetService<MissingAssetService>;
}
