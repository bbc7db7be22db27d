/*
 * Puts the card panel into the configured mode and finishes in the same call; a skip applies that
 * mode and reports true.
 */
namespace Korvel.Screens.Cards;

public sealed class SwitchCardPanelModeEffectStep : ChestOpenEffectStep
{
    public CardPanelMode _cardPanelMode;
    public CardPanelModeSwitcher? _panelModeSwitcher;

    public override void Play()
    {
        base.Play();
        _panelModeSwitcher?.SetMode(_cardPanelMode);
        Finish();
    }

    public override bool Skip()
    {
        _panelModeSwitcher?.SetMode(_cardPanelMode);
        return true;
    }
}
