/*
 * Loads the closed and opened chest pictures, then gives each distinct rarity among the drawn
 * cards its own folder panel, in order of first appearance, and shows the vaccine panel only when
 * the data has one.
 */
using Korvel.Economy.Cards;
using Korvel.Services.Sprites;

namespace Korvel.Screens.Cards;

/// <summary>Dresses the chest for what it brought: its pictures, one folder per rarity drawn, and the vaccine.</summary>
public sealed class ChestContentSetter : SceneComponent
{
    public SpriteLoader _closedChestImage = new();
    public SpriteLoader _openedChestImage = new();
    public ChestFolderPanel[] _chestFolders = [];
    public ChestFolderPanel? _vaccinePanel;

    public void ReceiveContent(ChestOpeningData data)
    {
        _closedChestImage.LoadImmediate(new SpriteSource { sprite = data.Chest.Picture }, false);
        _openedChestImage.LoadImmediate(
            new SpriteSource { sprite = data.Chest.OpenedPicture ?? data.Chest.Picture },
            false
        );

        var rarities = new List<CardRarity>();
        foreach (var card in data.Cards)
        {
            if (!rarities.Contains(card.Rarity))
                rarities.Add(card.Rarity);
        }
        // Cards of rarities A, B, A make the list A, B: panel 0 shows A with a count of 2, panel 1
        // shows B with 1, and later panels are hidden. Rarities beyond the number of panels get no
        // folder.
        for (var i = 0; i < _chestFolders.Length; i++)
        {
            if (i < rarities.Count)
                ShowCardFolder(_chestFolders[i], rarities[i], data.Cards);
            else
                _chestFolders[i].Hide();
        }
        _vaccinePanel?.SceneObject.SetActive(data.HasVaccine);
    }

    private static void ShowCardFolder(ChestFolderPanel panel, CardRarity rarity, List<Card> cards)
    {
        var count = cards.Count(card => card.Rarity == rarity);
        panel.Show(rarity.ToGeneralRarity());
        panel.Get<ChestFolderAmountText>()?.Show(count);
    }
}
