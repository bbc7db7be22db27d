using Korvel.Shell.Holders;

namespace Korvel.Screens.Cards;

/// <summary>Announces a revealed card on the game's broker, whether played or skipped.</summary>
public sealed class PublishCardRevealedMessageStep : ChestOpenEffectStep
{
    public int CardID;

    public override void Play()
    {
        base.Play();
        Finish();
        Publish();
    }

    public override bool Skip()
    {
        Publish();
        return true;
    }

    private void Publish() => Game.MessageBroker?.Publish(new CardRevealedMessage(CardType.None, CardID));
}
