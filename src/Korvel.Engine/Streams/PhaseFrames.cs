namespace Korvel.Engine.Streams;

/// <summary>Runs R3's frame work in one phase of every frame.</summary>
internal sealed class PhaseFrames : FrameProvider
{
    private readonly LiveSet<Job> _jobs = new();
    private readonly int _delay;

    public PhaseFrames(FramePhase phase, bool startsNextFrame)
    {
        _delay = startsNextFrame ? 1 : 0;
        EngineLoop.Add(phase, RunAll);
    }

    public override long GetFrameCount() => Time.FrameCount;

    public override void Register(IFrameRunnerWorkItem callback) =>
        _jobs.Add(new Job(callback, Time.FrameCount + _delay));

    private void RunAll()
    {
        foreach (var job in _jobs)
        {
            if (Time.FrameCount >= job.FirstFrame && !Continues(job.Work))
                _jobs.Remove(job);
        }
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

    private sealed record Job(IFrameRunnerWorkItem Work, int FirstFrame);
}
