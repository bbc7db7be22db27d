using Korvel.Economy.Cards;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Cards;

/// <summary>
/// The card collection of a base, in three tabs: picking directive cards, picking character cards, and every card by
/// rarity. A tap on an owned card opens its details; the cards shown follow their levels and shards.
/// </summary>
public sealed class CardsScreen : CardsScreenBase
{
    public const int DefaultTab = -1;
    public const int DirectivePickingTab = 0;
    public const int CharacterPickingTab = 1;
    public const int CollectionTab = 2;

    public CardPickingButtonsActivator? _cardPickingButtonsActivator;

    public override UiElementType UiElementType => UiElementType.Collector;

    /// <summary>The first picking tab whose kind the player owns, or the collection.</summary>
    public void OpenDefaultTab()
    {
        var cards = Game.CardsController;
        var tab =
            cards.CountOwnedDirectiveCards() > 0 ? DirectivePickingTab
            : cards.CountOwnedCharacterCards() > 0 ? CharacterPickingTab
            : CollectionTab;
        _radioButtonsGroup?.SetActiveButton(tab);
    }

    public override void OnTabSelected(int index)
    {
        CloseCurrentTab();
        switch (index)
        {
            case DirectivePickingTab:
            case CharacterPickingTab:
                OpenPickingTab(index == DirectivePickingTab ? CardType.Directive : CardType.Character);
                break;
            case CollectionTab:
                OpenCollectionTab();
                break;
        }
    }

    protected override void ShowSelf(object? obj, TransitionMode mode)
    {
        _cardPickingButtonsActivator?.Show();
        if (obj is int tab && tab != DefaultTab)
            _radioButtonsGroup?.SetActiveButton(tab);
        else
            OpenDefaultTab();
        BeginSubscriptions();
    }

    protected override void HideSelf(TransitionMode mode)
    {
        HideTabs();
        _cardPickingButtonsActivator?.Hide();
    }
}
