using Korvel.Ui.Lists;

namespace Korvel.Screens.Cards;

/// <summary>A card shown somewhere in a panel has changed and should be shown again.</summary>
public interface ICardInfoChangedListener
{
    void OnCardInfoChanged(CardInfo cardInfo);
}

/// <summary>A panel of a card screen's tab, working on one kind of card.</summary>
public abstract class CardsPanel : Displayable, ICardInfoChangedListener
{
    public CardType CardType { get; private set; }

    public abstract void OnCardInfoChanged(CardInfo cardInfo);

    public virtual void SetCardType(CardType cardType) => CardType = cardType;
}
