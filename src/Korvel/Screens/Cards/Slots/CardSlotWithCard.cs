/*
 * Adds a rarity background and a burst of particles to a slot's card. Listening follows the
 * component being enabled, not Show, so a slot switched off hears nothing.
 */
using Korvel.Economy.Cards;
using Korvel.Shell.Holders;

namespace Korvel.Screens.Cards;

/// <summary>A slot's card, on its rarity's background, that bursts when its card has just been put in.</summary>
public sealed class CardSlotWithCard : CardInfoPanel
{
    public UiParticles? _uiParticle;
    public CardSkinPanel? _skinPanel;

    private IDisposable? _sub;

    public override void Show(CardInfo card)
    {
        base.Show(card);
        _skinPanel?.Setup(card);
    }

    protected override void OnEnabled()
    {
        // Starts dark, so that a slot switched on again does not replay an old burst.
        _uiParticle?.SceneObject.SetActive(false);
        _sub?.Dispose();
        _sub = Game
            .MessageBroker?.Receive<CardActivatedMessage>()
            .Subscribe(this, static (message, slot) => slot.OnCardActivated(message.Card.ID));
    }

    protected override void OnDisabled()
    {
        _uiParticle?.SceneObject.SetActive(false);
        _sub?.Dispose();
        _sub = null;
    }

    private void OnCardActivated(int id)
    {
        // An enabled slot hears of every activated card, and only the one showing that card
        // bursts.
        if (_uiParticle is null || CardInfo.ID != id)
            return;
        _uiParticle.SceneObject.SetActive(true);
        _uiParticle.Play();
    }
}
