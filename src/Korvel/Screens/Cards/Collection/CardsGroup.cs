/*
 * Shows a given set of cards on tiles, with _cards and _panels sharing indexes so that tile i
 * shows card i. Show applies the skin, gets tiles, fills them and schedules a layout pass one
 * frame later; UpdateCardInfo refreshes a single tile by card ID. The scheduled pass is held in
 * _sub, which a new Show, Hide or destruction cancels.
 */
using Korvel.Ui.Lists;

namespace Korvel.Screens.Cards;

/// <summary>The cards of one rarity under a header in that rarity's colours.</summary>
public sealed class CardsGroup : SceneComponent
{
    public CardGroupSkinSetter? _skinSetter;
    public CardPanelsCreator? _cardPanelsCreator;
    public LayoutAsLayoutElement? _layoutAsLayoutElement;

    private CardInfo[] _cards = [];
    private IReadOnlyList<CardPanel> _panels = [];
    private IDisposable? _sub;

    public CardGroupSkinSetter? SkinSetter => _skinSetter;

    public LayoutAsLayoutElement? LayoutSizeController => _layoutAsLayoutElement;

    public IReadOnlyList<CardPanel> Panels => _panels;

    public void Show(CardInfo[] cards, CardGroupSkinConfig? viewConfig, string headerText)
    {
        _cards = cards;
        if (viewConfig is not null)
            _skinSetter?.Setup(viewConfig, headerText);
        _panels = _cardPanelsCreator?.GetCardPanels(cards.Length) ?? [];
        for (var i = 0; i < _panels.Count; i++)
            _panels[i].Show(cards[i]);
        // A pass still pending from an earlier Show is dropped first, so only one is waiting; the
        // delay puts the recalculation after the tiles have been filled.
        _sub?.Dispose();
        _sub = FrameStreams
            .AfterFrames(1)
            .Subscribe(this, static (_, group) => group._layoutAsLayoutElement?.RecalculateLayout());
    }

    /// <summary>Shows the card again on its tile; the group keeps the cards it was shown with.</summary>
    public void UpdateCardInfo(CardInfo cardInfo)
    {
        for (var i = 0; i < _cards.Length && i < _panels.Count; i++)
        {
            if (_cards[i].ID != cardInfo.ID)
                continue;
            var position = Array.IndexOf(_cards, _cards[i]);
            _panels[position].Show(cardInfo);
            return;
        }
    }

    public void Hide()
    {
        _sub?.Dispose();
        _sub = null;
    }

    protected override void OnDestroyed() => _sub?.Dispose();
}
