/*
 * Pages through the cards of an opening on tiles pooled by CardPanelsCreator. OnShow sorts the
 * entries into _data and fills the first page; each OnContinueClick cuts the page being left from
 * the front of _data and fills the next, until the rest fits on one page and the summary ends.
 * Tile i is filled from _data[i], so the front of _data is the page on screen. The number of tiles
 * is taken when a page is filled, so special items must be added before Show to have room kept for
 * them.
 */
using Korvel.Economy.Cards;
using Korvel.Shell.Holders;
using Korvel.Ui.Handlers;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Cards;

/// <summary>
/// Every card an opening brought, rarest first, a page at a time, with special items such as the vaccine leading the
/// first page. A tile follows its card's level-ups while shown; a tap on an owned card opens its details.
/// </summary>
public sealed class SummaryCardsPanel : UIElement<IEnumerable<CardInfoWithCount>>, IChildClickHandler<CardInfo>
{
    public int maxElementOnPanel = 6;
    public SpecialItemPanel? specialItemInstance;

    private readonly List<SpecialItemPanel> _specialPanels = [];
    private CardPanelsCreator? _cardCreator;
    private IReadOnlyList<CardPanel> _panels = [];
    private List<CardInfoWithCount> _data = [];
    private IDisposable? _levelupSub;
    private bool _showing;

    public event Action? OnFinished;

    /// <summary>
    /// Special items take places from the cards: with 6 places and 2 special items, 4 cards fit.
    /// </summary>
    public int CurrentMaxElementOnPanel => maxElementOnPanel - _specialPanels.Count;

    public IReadOnlyList<CardPanel> Panels => _panels;

    public IReadOnlyList<SpecialItemPanel> SpecialPanels => _specialPanels;

    private CardPanelsCreator? CardCreator => _cardCreator ??= Get<CardPanelsCreator>();

    protected override void OnCreated()
    {
        _cardCreator ??= Get<CardPanelsCreator>();
        // Show may come before creation; hiding then would wipe the page just filled.
        if (!_showing)
            Hide(TransitionMode.OpenOrClose);
    }

    protected override void OnShow(IEnumerable<CardInfoWithCount> entries)
    {
        _showing = true;
        CardCreator?.DestroyAllPanels();
        // The sort is stable, so cards of equal rarity keep their incoming order. The new list is
        // this panel's own, which lets later pages cut it without touching the caller's entries.
        _data = [.. entries.OrderByDescending(entry => entry.Info.Rarity)];
        InstantiateNewPanels(_data);
        _levelupSub?.Dispose();
        _levelupSub = Game
            .MessageBroker?.Receive<CardLeveledUpMessage>()
            .Subscribe(this, static (message, panel) => panel.OnCardLevelUp(message.ID));
        SceneObject.SetActive(true);
    }

    protected override void OnHide(TransitionMode mode)
    {
        _showing = false;
        _levelupSub?.Dispose();
        _levelupSub = null;
        CardCreator?.DestroyAllPanels();
        _panels = [];
        RemoveSpecialItems();
        SceneObject.SetActive(false);
    }

    public void AddSpecialItem(Sprite? sprite)
    {
        if (specialItemInstance is null || CardCreator?.Parent is not { } parent)
            return;
        specialItemInstance.SceneObject.SetActive(false);
        var item = Cloner.Instantiate(specialItemInstance, parent.Transform);
        item.SceneObject.SetActive(true);
        // Special items lead the page, before the cards.
        item.Transform.SiblingIndex = _specialPanels.Count;
        item.Show(sprite);
        _specialPanels.Add(item);
    }

    /// <summary>The next page, or, after the last, the end of the summary.</summary>
    public void OnContinueClick()
    {
        // With 14 cards, 6 places and 2 special items the pages hold 4, 6 and 4 cards; at the
        // last, 4 is not above 6 and the summary ends.
        if (_data.Count > CurrentMaxElementOnPanel)
        {
            // Exactly the cards on the page being left go, whether or not special items shared it.
            var shown = Math.Min(_data.Count, CurrentMaxElementOnPanel);
            // The count above must be taken first, because removing the special items raises the
            // room from 4 back to 6.
            RemoveSpecialItems();
            _data.RemoveRange(0, shown);
            InstantiateNewPanels(_data);
            return;
        }
        OnFinished?.Invoke();
        Hide(TransitionMode.OpenOrClose);
    }

    public void OnChildClick(CardInfo cardInfo)
    {
        if (cardInfo.LevelData.Level.CurrentValue < 1)
            return;
        UiManager.Instance?.ShowUiElement(
            UiElementType.CardInfoPopup,
            cardInfo,
            TransitionMode.OpenOrClose,
            force: true
        );
    }

    private void InstantiateNewPanels(List<CardInfoWithCount> list)
    {
        if (CardCreator is not { } creator)
            return;
        // Held at zero in case special items fill or exceed the page.
        var amount = Math.Max(0, Math.Min(list.Count, CurrentMaxElementOnPanel));
        _panels = creator.GetCardPanels(amount);
        for (var i = 0; i < _panels.Count; i++)
        {
            var panel = _panels[i];
            panel.Show(list[i]);
        }
    }

    private void OnCardLevelUp(int cardId)
    {
        var info = Game.CardsController.GetCard(cardId).ToCardInfo();
        var index = _data.FindIndex(entry => entry.Info.ID == cardId);
        var tile = _panels.FirstOrDefault(panel => panel.CardInfo.ID == cardId);
        // A card from a page already left is no longer in _data, and one from a later page has no
        // tile yet.
        if (index < 0 || tile is null)
            return;
        // Only the card's info is renewed; its count and its place in the order stay.
        var entry = _data[index] = new CardInfoWithCount(info, _data[index].Count);
        tile.Show(entry);
    }

    private void RemoveSpecialItems()
    {
        foreach (var item in _specialPanels)
            item.SceneObject.Destroy();
        _specialPanels.Clear();
    }
}
