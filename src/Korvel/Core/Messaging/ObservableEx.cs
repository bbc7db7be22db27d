namespace Korvel.Core.Messaging;

public static class ObservableEx
{
    /// <summary>
    /// Fires once and ends. It runs on unscaled time, as its callers are screens, which go on when the game is paused.
    /// </summary>
    public static Observable<long> AfterSeconds(float seconds) =>
        FrameStreams.Timer(seconds, unscaled: true).Select(_ => 0L);
}
