/*
 * Lists the cards a player can still put into a slot and registers their tiles as radio buttons.
 * UpdateCards does the main work: it filters and sorts the cards, fills the tiles and subscribes
 * to the slot counts of the current center, so filling or emptying a slot runs it again.
 * OnCardInfoChanged only repaints a tile already present. Hide ends the subscription, and Show
 * starts over.
 */
using Korvel.Economy.Cards;
using Korvel.Shell.Holders;
using Korvel.Ui.Radios;

namespace Korvel.Screens.Cards;

/// <summary>
/// The owned cards of the picked kind that are not in a slot, rarest and highest first; each tile can be selected in
/// the picking tab.
/// </summary>
public sealed class EffectCardsCollectionPanel : CardsPanel
{
    public CardPanelsCreator? _cardPanelsCreator;
    public RadioButtonsGroup? _radioButtonsGroup;

    private IReadOnlyList<CardPanel> _panels = [];
    private Card[] _cards = [];
    private IDisposable? _activeCardsSub;

    public IReadOnlyList<CardPanel> Panels => _panels;

    public override void Show() => UpdateCards();

    public override void Hide()
    {
        _activeCardsSub?.Dispose();
        _activeCardsSub = null;
    }

    public override void OnCardInfoChanged(CardInfo cardInfo)
    {
        foreach (var panel in _panels)
        {
            if (panel.CardInfo.ID == cardInfo.ID)
            {
                panel.Show(cardInfo);
                return;
            }
        }
    }

    public void UpdateCards()
    {
        // The old tiles leave the group before _panels is replaced, since Buttons reads _panels as
        // it stands when called upon.
        _radioButtonsGroup?.RemoveButtons(Buttons());
        var mechanic = Game.CurrentCenter?.ActiveCardsMechanic;
        // Rarity outweighs level while levels stay under 1000: a rarity of value 2 at level 5
        // scores 2005, ahead of value 1 at level 30 with 1030.
        _cards =
        [
            .. Game
                .CardsController.Cards.Where(card => card.LevelData.Level.CurrentValue > 0 && Offered(card, mechanic))
                .OrderByDescending(card => (int)card.Rarity * 1000 + card.LevelData.Level.CurrentValue),
        ];
        _panels = _cardPanelsCreator?.GetCardPanels(_cards.Length) ?? [];
        for (var i = 0; i < _panels.Count; i++)
            _panels[i].Show(_cards[i].ToCardInfo());

        _activeCardsSub?.Dispose();
        _activeCardsSub = mechanic is null
            ? null
            : Observable
                .Merge(mechanic.ActiveDirectiveCardsIDs.CountChanged, mechanic.ActiveCharacterCardsIDs.CountChanged)
                .Subscribe(this, static (_, panel) => panel.UpdateCards());
        _radioButtonsGroup?.AddButtons(Buttons());
    }

    /// <summary>
    /// With no mechanic the ID checks compare null with true, so no card counts as slotted.
    /// </summary>
    private bool Offered(Card card, ActiveCardsMechanic? mechanic)
    {
        var directiveIDs = mechanic?.ActiveDirectiveCardsIDs;
        // In the event center both kinds are offered, whatever CardType says, and only the
        // directive slots are checked.
        if (Game.IsEventCenter())
            return directiveIDs?.Contains(card.ID) != true;
        if (card is CharacterCard)
            return CardType == CardType.Character && mechanic?.ActiveCharacterCardsIDs.Contains(card.ID) != true;
        return CardType == CardType.Directive && directiveIDs?.Contains(card.ID) != true;
    }

    private IEnumerable<RadioButton> Buttons()
    {
        foreach (var panel in _panels)
        {
            if (panel.Get<RadioButton>() is { } button)
                yield return button;
        }
    }
}
