using Korvel.Engine.Streams;
using Korvel.Recruits.Sergeants;

namespace Korvel.Screens.Hud;

/// <summary>On at the news that the base has no sergeant, off once one joins.</summary>
public static class NoSergeantMarks
{
    public static IDisposable Follow(MessageBroker broker, Action<bool> mark) =>
        Disposable.Combine(
            broker.Receive<NoSergeantsMessage>().Subscribe(mark, static (_, m) => m(true)),
            broker.Receive<OnePerCenterSergeantHiredMessage>().Subscribe(mark, static (_, m) => m(false))
        );
}
