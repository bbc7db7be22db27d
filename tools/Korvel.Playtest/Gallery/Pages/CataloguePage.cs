using Korvel.Content.Offers.InApps;
using Korvel.Offers.InApps;

namespace Korvel.Playtest.Gallery;

/// <summary>The pictures of what the store sells for real money: the gold packs, then the officers.</summary>
internal sealed class CataloguePage : IGalleryPage
{
    public void Show(Studio studio)
    {
        var configs = Catalogue.Build().configs;
        studio.SaveSheet(configs.OfType<GoldPurchaseConfig>().Select(pack => pack.Picture!), 200, 5, "gold-packs");
        studio.SaveSheet(
            configs.OfType<ManagerPurchaseConfig>().Select(officer => officer.Picture!),
            160,
            6,
            "officers"
        );
    }
}
