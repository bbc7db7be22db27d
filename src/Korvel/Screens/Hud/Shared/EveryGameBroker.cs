using Korvel.Engine.Streams;
using Korvel.Shell.Holders;

namespace Korvel.Screens.Hud;

/// <summary>
/// Subscriptions of widgets that live longer than one game: each new or loaded game replaces the broker, and the
/// subscription moves to the new one.
/// </summary>
public static class EveryGameBroker
{
    public static IDisposable Follow<TState>(TState state, Func<MessageBroker, TState, IDisposable> subscribe)
    {
        var current = new SerialDisposable();
        if (Game.MessageBroker is { } broker)
            current.Disposable = subscribe(broker, state);
        var renewal = Game.OnInitialized.Subscribe((current, state, subscribe), static (_, s) =>
            s.current.Disposable = Game.MessageBroker is { } next ? s.subscribe(next, s.state) : null
        );
        return Disposable.Combine(renewal, current);
    }
}
