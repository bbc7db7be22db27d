using Korvel.Offers.InApps;

namespace Korvel.Core.Attributes;

/// <summary>A text field that holds the id of one of the store's products.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ProductIdAttribute() : UniqueAssetStringsAttribute(typeof(InAppsList));
