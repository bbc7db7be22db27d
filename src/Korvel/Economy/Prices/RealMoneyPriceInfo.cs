using Korvel.Platform.Purchases;

namespace Korvel.Economy.Prices;

/// <summary>
/// A price in real money, as the device's store quotes the product. An offer sold at a reduction also keeps the
/// product that gives its full price, so that the face can strike it through.
/// </summary>
public sealed class RealMoneyPriceInfo : PriceInfo
{
    private RealMoneyPriceInfo(ProductData productData, ProductData? originalData)
        : base(new StaticAffordabilityChecker(true), (double)productData.Price, productData.IsoCurrencyCode, false) =>
        (ProductData, OriginalData) = (productData, originalData);

    public ProductData ProductData { get; }

    /// <summary>The product whose price the offer reduces; none for a regular product.</summary>
    public ProductData? OriginalData { get; }

    public bool IsSale => OriginalData is { IsValid: true } original && original.Price > ProductData.Price;

    /// <summary>The product's price, or "N/A" when the store does not know it.</summary>
    public static PriceInfo RegularProduct(ProductData? product) =>
        product is { IsValid: true } ? new RealMoneyPriceInfo(product, null) : new NotAvailablePriceInfo();

    /// <summary>
    /// The price of an offer: "N/A" without an offer or when the store does not know its product; with the full price
    /// beside it when the store knows the product that gives it.
    /// </summary>
    public static PriceInfo Offer(ProductData? offerProduct, ProductData? originalProduct) =>
        offerProduct is not { IsValid: true } ? new NotAvailablePriceInfo()
        : originalProduct is { IsValid: true } ? new RealMoneyPriceInfo(offerProduct, originalProduct)
        : RegularProduct(offerProduct);
}
