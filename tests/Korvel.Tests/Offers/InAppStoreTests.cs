/*
 * Checks how the store turns a product id into a grant: it finds the config whose name is the id
 * and lets that config decide. Granting stands in for a real product and counts its calls, so the
 * test can tell a refused grant from one that never happened.
 */
using Korvel.Offers.InApps;
using Korvel.Platform.Purchases;
using Korvel.Services.Registry;

namespace Korvel.Tests.Offers;

public class InAppStoreTests : EngineTest
{
    private static ProductData Data(string id) => new(true, id, 1, "USD", "$1.00", "");

    [Fact]
    public void A_product_is_granted_by_its_config_and_an_id_no_config_carries_logs_an_error_and_grants_nothing()
    {
        var granted = new Granting { Name = "supply_drop", productType = ProductType.NonConsumable };
        var refused = new Granting { Name = "refused", Grants = false };
        var store = new InAppStore(new InAppsList { configs = [granted, refused] });

        // Building the store also registers it as a service and gives the config its purchase
        // object.
        Assert.Same(store, ServicesRegistry.Get<InAppStore>());
        Assert.Same(store.PredefinedPurchases[0], granted.InAppPurchase);
        // Ids are matched with regard to case.
        Assert.Null(store.LocalInApps.GetInAppPurchase("Supply_drop"));

        Assert.True(store.TryApplyPurchase("supply_drop", Data("supply_drop")));
        Assert.False(store.TryApplyPurchase("refused", Data("refused")));
        Assert.False(store.TryApplyPurchase("gold_pack_stolen", Data("gold_pack_stolen")));
        ExpectError("No product 'gold_pack_stolen' is in the catalogue");

        // The follow-up hook runs after a successful grant and is skipped after a refused one.
        Assert.Equal((1, 0), (granted.Granted, refused.AfterPurchase));
        Assert.Equal(1, granted.AfterPurchase);
        Assert.False(store.IsTransactionCompleted(""));
    }

    private sealed class Granting : InAppPurchaseConfig
    {
        public bool Grants { get; init; } = true;
        public int Granted { get; private set; }
        public int AfterPurchase { get; private set; }

        protected override bool InnerTryApplyPurchase()
        {
            // Counts successful grants, so a refusal leaves 0.
            if (Grants)
                Granted++;
            return Grants;
        }

        protected override void OnAfterPurchased() => AfterPurchase++;
    }
}
