namespace Korvel.Services.Waits;

/// <summary>Waits for the next frame, never this one.</summary>
public sealed class WaitForNextFrameState : FrameWait
{
    protected override Observable<Unit> Frames() => FrameStreams.NextFrame();
}
