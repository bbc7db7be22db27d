using Korvel.Combat.Officers;
using Korvel.Services.Localizations;

namespace Korvel.Offers.InApps;

/// <summary>A group of officers as the store heads it; it is listed with the products but grants nothing.</summary>
public sealed class OfficersCategoryConfig : InAppPurchaseConfig
{
    public OfficersCategoryName _officersCotegoryName;
    public Sprite? _picture;
    public LocalizableText _descriptionAlias = new();

    public OfficersCategoryName OfficersCotegoryName => _officersCotegoryName;
    public Sprite? Picture => _picture;
    public string Description => _descriptionAlias.Localize();

    protected internal override bool InnerTryApplyPurchase() => true;
}
