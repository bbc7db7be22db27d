namespace Korvel.Services.Utility;

/// <summary>The one bus of message type T for the whole process; its subscribers leave only by disposing.</summary>
public static class GlobalMessenger<T>
{
    public static readonly MessageBus<T> bus = new();

    public static Observable<T> Listen() => bus.Listen();

    public static void Send(T message) => bus.Send(message);
}
