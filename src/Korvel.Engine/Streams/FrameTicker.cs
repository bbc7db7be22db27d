namespace Korvel.Engine.Streams;

/// <summary>
/// A call every so many update frames that its owner starts again and again without allocating once warmed up. It
/// runs among the frame streams in the order in which they were started, on the frames on which
/// <see cref="FrameStreams.EveryFrames"/> started at the same moment would tick.
/// </summary>
public sealed class FrameTicker
{
    private readonly Action _call;

    // A stopped run stays with the frames until their next pass drops it, so a restart takes another one. The first
    // is made with the ticker, so that not even its first start allocates.
    private readonly Stack<Run> _spare = new(2);
    private Run? _current;

    public FrameTicker(Action call)
    {
        _call = call;
        _spare.Push(new Run(this));
    }

    public bool IsRunning => _current is not null;

    /// <summary>First calls after the period, counted from the frame after this one; a run under way is dropped.</summary>
    public void Every(int frames)
    {
        Stop();
        var run = _spare.TryPop(out var idle) ? idle : new Run(this);
        run.Begin(Math.Max(1, frames));
        _current = run;
        FrameStreams.UpdateFrames.Register(run);
    }

    public void Stop()
    {
        _current?.End();
        _current = null;
    }

    private sealed class Run(FrameTicker owner) : IFrameRunnerWorkItem
    {
        private int _period;
        private int _counted;
        private bool _isOver;

        public void Begin(int period) => (_period, _counted, _isOver) = (period, 0, false);

        public void End() => _isOver = true;

        public bool MoveNext(long frameCount)
        {
            if (!_isOver && ++_counted >= _period)
            {
                _counted = 0;
                Guard.Run(owner._call);
            }
            if (!_isOver)
                return true;
            owner._spare.Push(this);
            return false;
        }
    }
}
