using Korvel.Ui.Handlers;
using Korvel.Ui.Lists;

namespace Korvel.Screens.Cards;

/// <summary>A tap on a card tile, sent up to the nearest screen or popup that takes cards.</summary>
public sealed class CardInfoButton : ButtonClickHandler
{
    public CardInfo CardInfo { get; set; }

    protected override void OnClicked()
    {
        var info = CardInfo;
        Dispatch.Upward<IChildClickHandler<CardInfo>>(SceneObject, handler => handler.OnChildClick(info));
    }
}
