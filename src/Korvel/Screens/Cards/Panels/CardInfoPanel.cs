using System.Globalization;
using Korvel.Screens.Hud;

namespace Korvel.Screens.Cards;

/// <summary>
/// What a card tile says: name, level, picture, the shards towards the next level, its kind and rarity. A card not
/// owned yet is under a cover, without name, level or shards.
/// </summary>
public class CardInfoPanel : SceneComponent
{
    public Label? _titleText;
    public Label? _levelText;
    public Image? _picture;
    public CardShardsProgressBar? _progressBar;
    public SceneObject? _confidentialPanel;
    public SceneObject? _namePanel;
    public SceneObject? _levelPanel;
    public Image? _levelupAvailableIcon;
    public CardTypePanel? _cardTypePanel;
    public Image? _rarityIcon;

    public CardInfo CardInfo { get; private set; }

    public virtual void Show(CardInfo card)
    {
        CardInfo = card;
        if (_cardTypePanel is not null)
        {
            if (card.CardType == CardType.Character)
                _cardTypePanel.Show(card.CharacterCardType);
            else
                _cardTypePanel.Show(card.CardType);
        }
        if (_titleText is not null)
            _titleText.Text = card.Name;
        var level = card.LevelData.Level.CurrentValue;
        if (_levelText is not null)
            _levelText.Text = level.ToString(CultureInfo.InvariantCulture);
        ShowShards(card.LevelData);
        if (_picture is not null)
            _picture.Sprite = card.Icon;

        var notOwned = level <= 0;
        _confidentialPanel?.SetActive(notOwned);
        _namePanel?.SetActive(!notOwned);
        _levelPanel?.SetActive(!notOwned);
        if (_rarityIcon is not null)
            _rarityIcon.Sprite = UiHelper.CardRarityIcon(card.Rarity.ToCardRarity());
        _progressBar?.SceneObject.SetActive(!notOwned);
    }

    /// <summary>Lifts the cover once the card is owned, without showing the rest again.</summary>
    public void UpdateConfidentialPanel() =>
        _confidentialPanel?.SetActive(CardInfo.LevelData is { } data && data.Level.CurrentValue <= 0);

    private void ShowShards(Korvel.Economy.Cards.IReadonlyLevelData data)
    {
        if (data.IsMaxLevel)
        {
            _progressBar?.SetValueAtMax();
            if (_levelupAvailableIcon is not null)
                _levelupAvailableIcon.SceneObject.SetActive(false);
            return;
        }
        var shards = data.GetShards();
        var cap = data.GetShardCap();
        _progressBar?.SetValue(shards, cap);
        if (_levelupAvailableIcon is not null)
            _levelupAvailableIcon.SceneObject.SetActive(shards >= cap);
    }
}
