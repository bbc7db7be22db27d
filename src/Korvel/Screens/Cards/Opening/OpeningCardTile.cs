using Korvel.Engine.Animations;
using Korvel.Services.Audio;

namespace Korvel.Screens.Cards;

/// <summary>
/// The card being revealed: it rises face down, then turns to its face, framed and lit in the colour of its rarity. The
/// rarer the card, the slower it turns and the louder it rings.
/// </summary>
public sealed class OpeningCardTile : SceneComponent
{
    public SceneObject? back;
    public SceneObject? face;
    public Image? frame;
    public Image? glow;
    public Image? picture;
    public Label? nameText;
    public Label? rarityText;

    /// <summary>The timeline that turns the card; epic and legendary cards slow it once they show their face.</summary>
    public TimelinePlayer? turn;
    public float rareTurnSpeed = 0.55f;
    public AudioClipPlayback? flipSound;
    public AudioClipPlayback? rareFlipSound;

    /// <summary>One colour per rarity, from common to legendary.</summary>
    public Color[] rarityColors = [];

    public string[] rarityNames = [];

    private CardInfo? _info;

    public CardInfo? Info => _info;

    public bool IsFaceUp => face?.ActiveSelf ?? false;

    public void Show(CardInfo info)
    {
        _info = info;
        SceneObject.SetActive(true);
        var color = RarityColor(info.Rarity);
        frame?.Color = color;
        glow?.Color = color;
        picture?.Sprite = info.Icon;
        nameText?.Text = info.Name;
        if (rarityText is not null)
        {
            var index = (int)info.Rarity;
            rarityText.Text = index >= 0 && index < rarityNames.Length ? rarityNames[index] : "";
            rarityText.Color = color;
        }
    }

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>The moment the face comes round: the card's sound, and for a rare one a slower, longer turn.</summary>
    public void OnTurned()
    {
        var rare = _info?.Rarity >= Rarity.Epic;
        (rare ? rareFlipSound : flipSound)?.Play();
        if (rare && turn is not null)
            turn.Speed = rareTurnSpeed;
    }

    public Color RarityColor(Rarity rarity)
    {
        var index = (int)rarity;
        return index >= 0 && index < rarityColors.Length ? rarityColors[index] : Color.White;
    }
}
