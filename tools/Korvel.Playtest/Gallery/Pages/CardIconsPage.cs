/*
 * Collects sprites from the card configs into three sheets, for rarities, chests and officers.
 * OfType drops null pictures, so a missing one shortens its sheet's list and raises no error.
 */
using Korvel.Combat.Officers;
using Korvel.Content.Screens.Hud;
using Korvel.Economy.Cards;

namespace Korvel.Playtest.Gallery;

/// <summary>The pictures the card, chest and officer configs hand out: each rarity large and small, each chest, each officer.</summary>
internal sealed class CardIconsPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        var rarities = CardConfigs.CardRarities();
        // Large and small icons alternate, so ten columns fit five rarities a row; one missing
        // icon shifts every pair after it.
        studio.SaveSheet(
            [.. rarities.entries.SelectMany(entry => new[] { entry.icon, entry.miniIcon }).OfType<Sprite>()],
            columns: 10,
            suffix: "rarities"
        );
        var chests = CardConfigs.ChestIcons();
        studio.SaveSheet(
            [.. Enum.GetValues<ChestType>().Select(chests.GetIcon).OfType<Sprite>()],
            columns: 5,
            suffix: "chests"
        );
        var officers = CardConfigs.Officers();
        // None is filtered out before the lookup, so GetIcon is not asked for it.
        studio.SaveSheet(
            [
                .. Enum.GetValues<ManagerType>()
                    .Where(type => type != ManagerType.None)
                    .Select(officers.GetIcon)
                    .OfType<Sprite>(),
            ],
            columns: 11,
            suffix: "officers"
        );
    }
}
