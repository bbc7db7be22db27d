using Korvel.Economy.Cards;
using Korvel.Services.Audio;

namespace Korvel.Screens.Cards;

/// <summary>
/// One card of an opening: it flies out of the chest face down, then turns over to its face, framed in the colour of
/// its rarity, with the number of copies it came in.
/// </summary>
public sealed class OpeningCardTile : SceneComponent
{
    public SceneObject? back;
    public SceneObject? face;
    public Image? frame;
    public Image? glow;
    public Image? picture;
    public Label? nameText;
    public Label? countText;
    public SceneObject? countBadge;
    public Label? levelText;
    public Label? rarityText;

    /// <summary>One colour per rarity, from common to legendary.</summary>
    public Color[] rarityColors = [];

    public string[] rarityNames = [];

    private CardInfoWithCount? _entry;

    public CardInfoWithCount? Entry => _entry;

    public bool IsFaceUp { get; private set; }

    public void Setup(CardInfoWithCount entry)
    {
        _entry = entry;
        var info = entry.Info;
        var color = RarityColor(info.Rarity);
        if (frame is not null)
            frame.Color = color;
        if (glow is not null)
            glow.Color = color.WithAlpha(0);
        if (picture is not null)
            picture.Sprite = info.Icon;
        if (nameText is not null)
            nameText.Text = info.Name;
        if (countText is not null)
            countText.Text = string.Format("x{0}", entry.Count);
        // A single copy needs no count.
        countBadge?.SetActive(entry.Count > 1);
        if (rarityText is not null)
        {
            var index = (int)info.Rarity;
            rarityText.Text = index >= 0 && index < rarityNames.Length ? rarityNames[index] : "";
            rarityText.Color = color;
        }
        ShowBack();
    }

    public void ShowBack()
    {
        IsFaceUp = false;
        back?.SetActive(true);
        face?.SetActive(false);
    }

    /// <summary>Turns the card over; the level is read now, so a card the grant unlocked shows its new level.</summary>
    public void ShowFace()
    {
        IsFaceUp = true;
        back?.SetActive(false);
        face?.SetActive(true);
        if (levelText is not null && _entry is not null)
        {
            var level = _entry.Info.LevelData.Level.CurrentValue;
            levelText.Text = level > 0 ? string.Format("Level {0}", level) : "";
        }
    }

    /// <summary>Scale of the tile: <paramref name="x"/> across (the turn), <paramref name="y"/> up (the pop).</summary>
    public void SetScale(float x, float y) => Transform.LocalScale = new Vector3(x, y, 1);

    public void SetGlow(float alpha)
    {
        if (glow is not null)
            glow.Color = glow.Color.WithAlpha(Math.Clamp(alpha, 0, 1));
    }

    public Color RarityColor(Rarity rarity)
    {
        var index = (int)rarity;
        return index >= 0 && index < rarityColors.Length ? rarityColors[index] : Color.White;
    }
}
