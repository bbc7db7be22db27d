using Korvel.Bases.Centers;
using Korvel.Combat.Officers;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Economy.Gold;
using Korvel.Economy.Prices;
using Korvel.Offers.InApps;
using Korvel.Platform.Services;
using Korvel.Screens.Store;
using Korvel.Services.Registry;
using Korvel.Shell.Holders;
using Korvel.Ui.Displayables;

namespace Korvel.Economy.Store;

/// <summary>
/// What the store sells and what a tap on it does. A tap is resolved against the ids listed by the last content query,
/// so only what the player was shown can be bought.
/// </summary>
[TypeAlias(TypeAlias.StoreController)]
public sealed class StoreController : EntityController
{
    private StoreStatus _storeStatus = null!;
    private readonly List<string> _inAppPurchases = [];
    private readonly List<string> _chests = [];
    private string? _freeCardChest;

    public override TypeAlias TypeAlias => TypeAlias.StoreController;

    public bool IsNotOpenYet => _storeStatus.IsNotOpenYet;

    /// <summary>The zombie event's gold packs still on sale.</summary>
    public IReadOnlyReactiveList<string> ZombieHardCurrencyPacks => _storeStatus.ZombieEventHardCurrencyPacks;

    private static IReadOnlyList<PredefinedInAppPurchase> Catalogue =>
        ServicesRegistry.Get<InAppStore>()?.PredefinedPurchases ?? [];

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _storeStatus = entity.GetOrAddComponent<StoreStatus>();
    }

    public void OnStoreOpened() => _storeStatus.IsNotOpenYet = false;

    /// <summary>The gold packs the store knows, then the chests but the event's, then the free card chest.</summary>
    public StoreContent GetStoreContent()
    {
        _inAppPurchases.Clear();
        _chests.Clear();
        var elements = new List<StoreElement>();
        foreach (var purchase in Catalogue)
        {
            if (purchase.config is not GoldPurchaseConfig pack)
                continue;
            var product = PlatformProviders.Purchases.GetProduct(pack.ProductId);
            if (!product.IsValid)
                continue;
            _inAppPurchases.Add(pack.ProductId);
            elements.Add(
                new HardCurrencyPack(
                    new StringID(pack.ProductId),
                    new Title(pack.ProductTitle),
                    new Price(RealMoneyPriceInfo.RegularProduct(product)),
                    new Picture(pack.Picture!, false),
                    new Amount(pack.Gold)
                )
            );
        }
        var chests = Game.ChestMechanicController.Chests;
        foreach (var chest in chests)
            _chests.Add(chest.ID);
        foreach (var chest in chests)
            if (!chest.IsEventChest())
                elements.Add(chest.ToChest());
        var freeCard = Game.FreeStoreCard.FreeStoreCardData;
        _freeCardChest = freeCard.ID;
        elements.Add(freeCard.ToFreeCardChest());
        return new StoreContent(elements);
    }

    /// <summary>The catalogue's products of kind <typeparamref name="T"/> that the store knows, in catalogue order.</summary>
    public List<T> GetTOfferPurchases<T>()
        where T : InAppPurchaseConfig
    {
        var found = new List<T>();
        foreach (var purchase in Catalogue)
        {
            if (purchase.config is not T config || !PlatformProviders.Purchases.GetProduct(config.ProductId).IsValid)
                continue;
            found.Add(config);
            if (!_inAppPurchases.Contains(config.ProductId))
                _inAppPurchases.Add(config.ProductId);
        }
        return found;
    }

    public ManagerPurchaseConfig GetManagerByType(ManagerType type)
    {
        foreach (var purchase in Catalogue)
            if (purchase.config is ManagerPurchaseConfig manager && manager.ManagerType == type)
                return manager;
        throw new NullReferenceException(string.Format("Такого менеджера нет в конфиге:{0}", type));
    }

    /// <summary>A tap on a store element: a product is bought through the store, a chest opened for gold.</summary>
    public void InitiatePurchase(string id)
    {
        var known = false;
        if (_inAppPurchases.Contains(id))
        {
            known = true;
            PlatformProviders.Purchases.Buy(id);
        }
        if (_chests.Contains(id))
        {
            known = true;
            OpenChest(id);
        }
        if (id == _freeCardChest)
        {
            known = true;
            OpenFreeCardChest();
        }
        if (!known)
            Log.Error($"The store shows nothing under '{id}'; nothing is bought.");
    }

    /// <summary>Opens a chest when the gold covers its price; short of gold, nothing happens.</summary>
    public void OpenChest(string chestId)
    {
        Korvel.Economy.Cards.Chest? found = null;
        foreach (var chest in Game.ChestMechanicController.Chests)
            if (chest.ID == chestId)
            {
                found = chest;
                break;
            }
        if (found is null)
        {
            Log.Error("Failed to get chest with id " + chestId + ".");
            return;
        }
        var price = (int)found.Price;
        if (!Game.GoldController.CanSpend(price))
            return;
        Game.GoldController.SpendGold(price, GoldSink.Chest);
        Game.ChestMechanicController.OpenChest(found);
    }

    public void OpenFreeCardChest() => Game.FreeStoreCard.OpenFreeCard();

    /// <summary>When an event ends, all its gold packs are on sale again.</summary>
    public void ReloadEventHardCurrencyPacks(CenterType type)
    {
        if (type != CenterType.ZombieEvent)
            throw new NullReferenceException(string.Format("Нет эвентовых голд-паков для {0}", type));
        var packs = _storeStatus.ZombieEventHardCurrencyPacks;
        packs.Clear();
        foreach (var pack in StoreStatus.DefaultZombieHardCurrencyPacks)
            packs.Add(pack);
    }

    /// <summary>An event's gold pack is sold once in each event.</summary>
    public void DeactivateEventHardCurrencyPack(CenterType type, string packName)
    {
        var packs = _storeStatus.ZombieEventHardCurrencyPacks;
        if (type != CenterType.ZombieEvent)
            throw new NullReferenceException(string.Format("Нет статуса для {0}", type));
        if (!packs.Remove(packName))
            throw new NullReferenceException(packName + " нет в наборе паков");
    }
}
