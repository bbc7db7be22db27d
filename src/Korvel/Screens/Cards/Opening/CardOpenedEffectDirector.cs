/*
 * Feeds one CardOpeningInfo into the opening sequence of the base class. OnShow stores it, fills
 * header and folders, hides the summary and starts the effect; OpenSummaryChestPanel shows the
 * same cards in the summary.
 */
using Korvel.Economy.Cards;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Cards;

/// <summary>Presents a card handed out without a chest: it rises from its folder, turns, and waits in the summary.</summary>
public sealed class CardOpenedEffectDirector : OpenEffectDirector
{
    private CardOpeningInfo? _cardOpeningInfo;

    public CardOpeningInfo? CardOpeningInfo => _cardOpeningInfo;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        var info = (CardOpeningInfo)obj!;
        // Stored before SetupCardsRevealed runs, which reads the field and publishes nothing while
        // it is null.
        _cardOpeningInfo = info;
        header.SetupCardHeader(info.Card.Rarity, info.Card.Name);
        SetupCardsRevealed();
        foldersOpeningEffect?.SetCards(info.GetUniqueCardInfoArray());
        summaryCardsPanel?.Hide(TransitionMode.OpenOrClose);
        StartOpeningEffect();
    }

    protected override void SetupCardsRevealed()
    {
        if (_cardOpeningInfo is null)
            return;
        // Any card that is not a CharacterCard is announced as a directive.
        var type = _cardOpeningInfo.Card is CharacterCard ? CardType.Character : CardType.Directive;
        Game.MessageBroker?.Publish(new CardRevealedMessage(type, _cardOpeningInfo.Card.ID));
    }

    protected override void OpenSummaryChestPanel()
    {
        base.OpenSummaryChestPanel();
        if (_cardOpeningInfo is not null)
            summaryCardsPanel?.Show(_cardOpeningInfo.GetUniqueCardInfoArray(), TransitionMode.OpenOrClose);
    }
}
