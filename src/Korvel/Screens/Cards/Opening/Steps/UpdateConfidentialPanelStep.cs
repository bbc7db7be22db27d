namespace Korvel.Screens.Cards;

/// <summary>Lifts the cover off a card the reveal has just unlocked, without showing the card again.</summary>
public sealed class UpdateConfidentialPanelStep : ChestOpenEffectStep
{
    public CardInfoPanel? _cardInfoPanel;

    public override void Play()
    {
        base.Play();
        _cardInfoPanel?.UpdateConfidentialPanel();
        Finish();
    }

    public override bool Skip()
    {
        _cardInfoPanel?.UpdateConfidentialPanel();
        return true;
    }
}
