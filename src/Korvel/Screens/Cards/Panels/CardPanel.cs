namespace Korvel.Screens.Cards;

/// <summary>A card tile: its name, level, picture and shards, a background by rarity, and a tap that reports the card.</summary>
public sealed class CardPanel : SceneComponent
{
    public CardInfoPanel? _infoPanel;
    public CardSkinPanel? _skinPanel;
    public CardInfoButton? _cardInfoButton;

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
        _infoPanel?.Show(info);
        _skinPanel?.Setup(info);
        if (_cardInfoButton is not null)
            _cardInfoButton.CardInfo = info;
    }
}
