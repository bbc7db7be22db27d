using Korvel.Economy.Cards;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Cards;

/// <summary>
/// Keeps the HUD's cards button hidden until the player owns a card. Every new or loaded game brings its own message
/// broker, so it looks again and listens anew whenever the broker changes. It sits on an object that stays active, and
/// shows or hides the button below it.
/// </summary>
public sealed class GameViewCardsScreenButtonEnabler : SceneComponent
{
    public Button? button;

    private IDisposable? _sub;
    private MessageBroker? _broker;

    protected override void OnStarted() => WatchGame();

    protected override void OnUpdate() => WatchGame();

    protected override void OnDestroyed() => _sub?.Dispose();

    /// <summary>Shows the button once a card is owned, and stops listening then.</summary>
    public void EnableScreen()
    {
        var owned = Game.CardsController.CountOwnedDirectiveCards() + Game.CardsController.CountOwnedCharacterCards();
        button?.SceneObject.SetActive(owned > 0);
        if (owned > 0)
        {
            _sub?.Dispose();
            _sub = null;
        }
    }

    /// <summary>Run every frame: a new broker means a new or loaded game.</summary>
    public void WatchGame()
    {
        var broker = Game.MessageBroker;
        if (ReferenceEquals(broker, _broker))
            return;
        _broker = broker;
        _sub?.Dispose();
        _sub = null;
        if (broker is null || !Game.HasCardsController)
        {
            button?.SceneObject.SetActive(false);
            return;
        }
        _sub = broker.Receive<CardLeveledUpMessage>().Subscribe(this, static (_, self) => self.EnableScreen());
        EnableScreen();
    }
}
