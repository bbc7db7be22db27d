namespace Korvel.Engine.Streams;

/// <summary>Runs R3's frame work in one phase of every frame.</summary>
internal sealed class PhaseFrames : FrameProvider
{
    /// <summary>
    /// Room for the work of a crowd in a fight, a few tickers a person, made up front: lists that grew through their
    /// sizes as an attack builds would make a kilobytes-long array at each step.
    /// </summary>
    internal const int Room = 4096;

    // Work leaves only when it runs and reports that it is done, so a plain list in order of arrival serves, and new
    // work costs no identity hash.
    private readonly List<IFrameRunnerWorkItem> _jobs = new(Room);

    // Work that starts next frame waits here with the frame it was given in; kept as values, so nothing is allocated.
    private readonly List<(IFrameRunnerWorkItem Work, int Frame)> _waiting = new(Room);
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

    /// <summary>Runs the work in order of arrival; work given meanwhile first runs in the next frame's run.</summary>
    private void RunAll()
    {
        StartWaiting();
        var walked = _jobs.Count;
        var kept = 0;
        for (var i = 0; i < walked; i++)
        {
            // A crowd's work lies scattered over the heap: each is asked for a few before its turn.
            if (i + WorkAhead < walked)
                Prefetching.Prefetch(_jobs[i + WorkAhead], 1);
            var work = _jobs[i];
            if (Continues(work))
                _jobs[kept++] = work;
        }
        var arrived = _jobs.Count - walked;
        for (var i = 0; i < arrived; i++)
            _jobs[kept + i] = _jobs[walked + i];
        _jobs.RemoveRange(kept + arrived, walked - kept);
    }

    /// <summary>Moves in, in the order given, the work given before this frame.</summary>
    private void StartWaiting()
    {
        var started = 0;
        while (started < _waiting.Count && _waiting[started].Frame < Time.FrameCount)
            _jobs.Add(_waiting[started++].Work);
        _waiting.RemoveRange(0, started);
    }

    /// <summary>How far ahead of the one running a piece of work is asked for.</summary>
    private const int WorkAhead = 8;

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
