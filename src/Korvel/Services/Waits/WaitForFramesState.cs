namespace Korvel.Services.Waits;

/// <summary>Waits the given number of frames after it starts.</summary>
public sealed class WaitForFramesState(int frames) : FrameWait
{
    private readonly int frames = frames;

    protected override Observable<Unit> Frames() => FrameStreams.AfterFrames(frames);
}
