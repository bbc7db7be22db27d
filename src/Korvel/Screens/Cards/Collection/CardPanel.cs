using Korvel.Economy.Cards;

namespace Korvel.Screens.Cards;

/// <summary>
/// A card tile of the collection: framed by rarity, with its level and the shards gathered towards the next one. A card
/// not owned yet is dimmed behind a cover; a card whose next level can be paid in shards carries a mark.
/// </summary>
public sealed class CardPanel : SceneComponent
{
    public Button? button;
    public Image? frame;
    public Image? picture;
    public Label? nameText;
    public Label? levelText;
    public Label? shardsText;
    public SceneObject? cover;
    public SceneObject? levelUpMark;
    public Color[] rarityColors = [];

    /// <summary>The copies an opening brought, shown only by the opening's summary.</summary>
    public CardDuplicateCountPanel? duplicatePanel;

    public CardInfo CardInfo { get; private set; }

    public void Show(CardInfoWithCount data)
    {
        duplicatePanel?.Show(data.Count);
        duplicatePanel?.ShowWithoutWaiting();
        Show(data.Info);
    }

    public void Show(CardInfo info)
    {
        CardInfo = info;
        var owned = info.IsOwned;
        var index = (int)info.Rarity;
        var color = index >= 0 && index < rarityColors.Length ? rarityColors[index] : Color.White;
        if (frame is not null)
            frame.Color = owned ? color : color.WithAlpha(0.35f);
        if (picture is not null)
        {
            picture.Sprite = info.Icon;
            picture.Color = owned ? Color.White : Color.White.WithAlpha(0.35f);
        }
        if (nameText is not null)
            nameText.Text = info.Name;
        var level = info.LevelData;
        if (levelText is not null)
            levelText.Text = owned ? string.Format("Level {0}", level.Level.CurrentValue) : "Not found yet";
        if (shardsText is not null)
            shardsText.Text = level.IsMaxLevel
                ? "Max level"
                : string.Format("{0}/{1}", level.GetShards(), level.GetShardCap());
        cover?.SetActive(!owned);
        levelUpMark?.SetActive(owned && level.IsEnoughShardsToLevelUp);
    }
}
