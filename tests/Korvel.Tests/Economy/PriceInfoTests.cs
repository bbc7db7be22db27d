/*
 * Checks how store product data and the state of the free card turn into price objects. Real-money
 * prices come from two factories, one for a plain product and one for an offer paired with its
 * full-price product; both give a not-available price when the product being sold is null or
 * invalid. The free card's price follows a reactive state, which its test changes by hand.
 */
using Korvel.Economy.Cards;
using Korvel.Economy.Prices;
using Korvel.Platform.Purchases;

namespace Korvel.Tests.Economy;

public sealed class PriceInfoTests
{
    private static ProductData Product(decimal price, bool valid = true) =>
        new(valid, $"pack_{price}", price, "USD", $"${price}", "");

    [Fact]
    public void A_known_product_costs_its_store_price_and_an_unknown_one_is_not_for_sale()
    {
        var known = Assert.IsType<RealMoneyPriceInfo>(RealMoneyPriceInfo.RegularProduct(Product(4.99m)));
        Assert.Equal(
            (4.99, "USD", false, true),
            (known.Price, known.CurrencyCode, known.Free, known.IsAffordable.CurrentValue)
        );
        Assert.False(known.IsSale);

        foreach (
            var unknown in new[]
            {
                RealMoneyPriceInfo.RegularProduct(Product(4.99m, valid: false)),
                RealMoneyPriceInfo.RegularProduct(null),
            }
        )
        {
            // A null product and an invalid one end in the same type, so a caller gets an object
            // it can query in both cases.
            var none = Assert.IsType<NotAvailablePriceInfo>(unknown);
            Assert.Equal(("N/A", false), (none.CurrencyCode, none.IsAffordable.CurrentValue));
        }
    }

    /// <summary>
    /// 2.99 against a known 9.99 is a sale. Equal prices of 4.99 are not, and 9.99 does not count
    /// when its product is invalid.
    /// </summary>
    [Theory]
    [InlineData(2.99, 9.99, true, true)]
    [InlineData(4.99, 4.99, true, false)]
    [InlineData(4.99, 9.99, false, false)]
    public void An_offer_is_a_sale_only_when_the_store_knows_a_higher_full_price(
        double offer,
        double original,
        bool originalKnown,
        bool sale
    )
    {
        var price = Assert.IsType<RealMoneyPriceInfo>(
            RealMoneyPriceInfo.Offer(Product((decimal)offer), Product((decimal)original, originalKnown))
        );
        Assert.Equal(offer, price.Price, 0.001);
        Assert.Equal(sale, price.IsSale);
        Assert.IsType<NotAvailablePriceInfo>(RealMoneyPriceInfo.Offer(null, Product((decimal)original)));
        // The offer's own product decides availability, so a valid full-price product does not
        // rescue a missing offer.
        Assert.IsType<NotAvailablePriceInfo>(RealMoneyPriceInfo.Offer(Product((decimal)offer, valid: false), null));
    }

    [Fact]
    public void The_free_card_can_be_taken_only_while_it_is_available()
    {
        var state = new ReactiveProperty<FreeStoreCardState>(FreeStoreCardState.None);
        var price = new FreeCardPriceInfo(state);
        Assert.Equal((0d, true), (price.Price, price.Free));
        Assert.False(price.IsAffordable.CurrentValue);

        state.Value = FreeStoreCardState.Available;
        Assert.True(price.IsAffordable.CurrentValue);
        state.Value = FreeStoreCardState.Cooldown;
        Assert.False(price.IsAffordable.CurrentValue);
    }
}
