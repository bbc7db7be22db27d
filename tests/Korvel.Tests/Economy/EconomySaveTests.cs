/*
 * Saves the game instance entity to bytes and reads it back, to show that the economy's state
 * survives. Wallet, gold, ads and income records sit on that one entity, so a single round trip
 * covers them together. New controllers are then bound to the loaded entity, which means their
 * values can come from the bytes alone.
 */
using Korvel.Core.Bindings;
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Economy.Ads;
using Korvel.Economy.Gold;
using Korvel.Economy.Money;
using Korvel.Shell.Holders;

namespace Korvel.Tests.Economy;

public class EconomySaveTests : EconomyWorld
{
    [Fact]
    public void Cash_gold_income_records_and_ad_counts_are_the_same_after_a_save()
    {
        var instance = Wallet.Entity;
        var gold = EntityBindingsUtility.GetOrCreateController<GoldController>(instance);
        var ads = EntityBindingsUtility.GetOrCreateController<AdsController>(instance);
        // Activating writes the loaded center's income of 100 into the records, which the check on
        // key 41 relies on.
        Income.Activate();
        Wallet.AddMoney(640.5f);
        gold.AddGold(30, realMoney: true);
        ads.OnAddViewed();
        ads.OnAddViewed();

        var bytes = BinarySerializerRuntime.GetBytes(instance);
        var loaded = BinarySerializerRuntime.LoadFromBytes<Entity>(bytes);
        var wallet = new MoneyController();
        wallet.SetEntity(loaded);
        var loadedGold = new GoldController();
        loadedGold.SetEntity(loaded);
        var loadedAds = new AdsController();
        loadedAds.SetEntity(loaded);

        Assert.Equal(640.5f, wallet.Money.CurrentValue);
        Assert.Equal((30, 30), (loadedGold.Gold.CurrentValue, loadedGold.TotalGoldFromRealMoney));
        // Both ads stay in the total, but after loading they count as the previous session's and
        // the new session starts at zero.
        Assert.Equal(
            (2, 2, 0),
            (loadedAds.TotalAdsWatched, loadedAds.PreviousSessionAds, loadedAds.AdsWatchedDuringSession)
        );
        var records = loaded.GetRequiredInstanceComponent<IncomeStatusComponent>();
        Assert.Equal(100, records.CentersIncomes[41]);
        Assert.Equal(0, records.CentersSalaries[41]);
    }
}
