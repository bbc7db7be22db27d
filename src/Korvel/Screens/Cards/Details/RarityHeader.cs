/*
 * Fills a label from the labels config and an icon from UiHelper, each only if assigned; with no
 * config or no header text the label becomes empty rather than keeping the previous rarity's name.
 */
using Korvel.Screens.Hud;

namespace Korvel.Screens.Cards;

/// <summary>A rarity's icon and name over a card's details.</summary>
public sealed class RarityHeader : SceneComponent
{
    public Image? _rarityIcon;
    public Label? _labelText;
    public RarityLabelsConfig? _labelsConfig;

    public void Show(Rarity rarity)
    {
        if (_labelText is not null)
            _labelText.Text = _labelsConfig?.GetHeaderText(rarity) ?? "";
        if (_rarityIcon is not null)
            _rarityIcon.Sprite = UiHelper.CardRarityIcon(rarity.ToCardRarity());
    }
}
