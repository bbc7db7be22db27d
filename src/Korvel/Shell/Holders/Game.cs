using Korvel.Shell.States;

namespace Korvel.Shell.Holders;

/// <summary>The running game: its dimensions and its broker. Rebuilt for every new game and every load.</summary>
public static class Game
{
    private static GameState? _gameState;

    public static GameState GameState
    {
        get => _gameState ?? throw new InvalidOperationException("No game is running.");
        set => _gameState = value;
    }

    public static bool HasGameState => _gameState is not null;

    /// <summary>Made anew for each game.</summary>
    public static MessageBroker? MessageBroker { get; set; }

    public static void SetGameState(GameState state) => _gameState = state;

    // TODO(game): listen for the game's controllers, make the timer system and register the effects services here.
    public static void Initialize()
    {
        Disable();
        MessageBroker = new MessageBroker();
    }

    /// <summary>Empties the holder; subscriptions made on the old broker end with it.</summary>
    public static void Disable()
    {
        MessageBroker?.Dispose();
        MessageBroker = null;
        _gameState = null;
    }

    [OnLaunch]
    private static void Reset() => Disable();
}
