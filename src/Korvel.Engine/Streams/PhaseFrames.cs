namespace Korvel.Engine.Streams;

/// <summary>Runs R3's frame work in one phase of every frame.</summary>
internal sealed class PhaseFrames : FrameProvider
{
    private readonly LiveSet<IFrameRunnerWorkItem> _jobs = new();

    // Work that starts next frame waits here with the frame it was given in; kept as values, so nothing is allocated.
    private readonly List<(IFrameRunnerWorkItem Work, int Frame)> _waiting = [];
    private readonly bool _startsNextFrame;

    public PhaseFrames(FramePhase phase, bool startsNextFrame)
    {
        _startsNextFrame = startsNextFrame;
        EngineLoop.Add(phase, RunAll);
    }

    public override long GetFrameCount() => Time.FrameCount;

    public override void Register(IFrameRunnerWorkItem callback)
    {
        if (_startsNextFrame)
            _waiting.Add((callback, Time.FrameCount));
        else
            _jobs.Add(callback);
    }

    private void RunAll()
    {
        StartWaiting();
        foreach (var work in _jobs)
        {
            if (!Continues(work))
                _jobs.Remove(work);
        }
    }

    /// <summary>Moves in, in the order given, the work given before this frame.</summary>
    private void StartWaiting()
    {
        var started = 0;
        while (started < _waiting.Count && _waiting[started].Frame < Time.FrameCount)
            _jobs.Add(_waiting[started++].Work);
        _waiting.RemoveRange(0, started);
    }

    private static bool Continues(IFrameRunnerWorkItem work)
    {
        try
        {
            return work.MoveNext(Time.FrameCount);
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return false;
        }
    }
}
