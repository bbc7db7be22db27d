namespace Korvel.Services.Utility;

/// <summary>Delivers each message at once, on the sender's thread, to the current subscribers in subscription order.</summary>
public sealed class MessageBus<T> : IMessageBus
{
    public readonly Signal<T> onMessage = new();

    public Observable<T> Listen() => onMessage;

    public void Send(T message) => onMessage.OnNext(message);
}
