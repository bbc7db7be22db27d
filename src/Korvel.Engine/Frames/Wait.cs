namespace Korvel.Engine.Frames;

/// <summary>Waits for tasks, tied to no object. A cancellation is noticed in the next frame, before anything else.</summary>
public static class Wait
{
    // Plain lists in order of arrival: a waiter leaves only when polled, so none needs finding, and a new one costs
    // no identity hash.
    private static readonly List<IPending> Early = [];
    private static readonly List<IPending> Late = [];

    /// <summary>Spent callbacks, for the next <see cref="Seconds(float, IWaited, object?, bool)"/>.</summary>
    private static readonly Stack<Callback> SpareCallbacks = new();

    public static Task NextFrame(CancellationToken token = default) => For(Pause.Frame, token);

    public static Task Frames(int count, CancellationToken token = default) => For(Pause.Frames(count), token);

    public static Task Seconds(float seconds, CancellationToken token = default) => For(Pause.Seconds(seconds), token);

    /// <summary>
    /// Calls <paramref name="receiver"/> back after so many seconds of game time (or of unscaled time), where a task's
    /// continuation would run, but without a task: for waits made so often that a task each would be garbage. Its
    /// error is logged. The ticket calls it off with <see cref="Cancel"/>.
    /// </summary>
    public static WaitTicket Seconds(float seconds, IWaited receiver, object? state, bool unscaled = false)
    {
        var callback = SpareCallbacks.TryPop(out var spare) ? spare : new Callback();
        var ticket = callback.Set(Pause.Seconds(seconds, unscaled), receiver, state);
        Early.Add(callback);
        return ticket;
    }

    /// <summary>
    /// Calls off the callback of a ticket, if it has not called yet; a ticket that has called, or was called off
    /// before, cancels nothing, even once its callback serves a later wait.
    /// </summary>
    public static void Cancel(WaitTicket ticket) => ticket.Callback?.Drop(ticket.Number);

    public static Task Seconds(TimeSpan time, CancellationToken token = default) =>
        Seconds((float)time.TotalSeconds, token);

    public static Task UnscaledSeconds(float seconds, CancellationToken token = default) =>
        For(Pause.Seconds(seconds, unscaled: true), token);

    /// <summary>Does not yield when the condition already holds.</summary>
    public static Task Until(Func<bool> condition, CancellationToken token = default) =>
        !token.IsCancellationRequested && condition() ? Task.CompletedTask : For(Pause.Until(condition), token);

    public static Task While(Func<bool> condition, CancellationToken token = default) =>
        Until(() => !condition(), token);

    /// <summary>Continues after the coming layout pass.</summary>
    public static Task EndOfFrame(CancellationToken token = default) => Enlist(Late, pause: null, token);

    public static Task For(Pause pause, CancellationToken token = default) => Enlist(Early, pause, token);

    public static Task All(params IEnumerable<Task> tasks) => Task.WhenAll(tasks);

    private static Task Enlist(List<IPending> waiters, Pause? pause, CancellationToken token)
    {
        if (token.IsCancellationRequested)
            return Task.FromCanceled(token);

        var waiter = new Waiter(pause, token);
        waiters.Add(waiter);
        return waiter.Task;
    }

    /// <summary>Finishes the waits that are over, in order of arrival; one that starts meanwhile waits for the next poll.</summary>
    private static void Poll(List<IPending> waiters)
    {
        var walked = waiters.Count;
        var kept = 0;
        for (var i = 0; i < walked; i++)
        {
            var waiter = waiters[i];
            if (!waiter.TryFinish())
                waiters[kept++] = waiter;
        }
        var arrived = waiters.Count - walked;
        for (var i = 0; i < arrived; i++)
            waiters[kept + i] = waiters[walked + i];
        waiters.RemoveRange(kept + arrived, walked - kept);
    }

    [OnLaunch(Order = OnLaunchAttribute.Foundations - 1)]
    private static void Reset()
    {
        Early.Clear();
        Late.Clear();
        SpareCallbacks.Clear();
        EngineLoop.Add(FramePhase.Timers, () => Poll(Early));
        EngineLoop.Add(FramePhase.Destruction, () => Poll(Late));
    }

    private interface IPending
    {
        /// <summary>Ends the wait if it is over, and tells whether it did.</summary>
        bool TryFinish();
    }

    private sealed class Waiter(Pause? pause, CancellationToken token) : TaskCompletionSource, IPending
    {
        public bool TryFinish()
        {
            if (token.IsCancellationRequested)
                return TrySetCanceled(token);

            try
            {
                return pause?.IsOver != false && TrySetResult();
            }
            catch (Exception error)
            {
                return TrySetException(error);
            }
        }
    }

    /// <summary>
    /// A wait that calls back; it goes back to the spares once it has called or, called off, once it is polled. Each
    /// setting has a number of its own, so that a ticket of an earlier one leaves it alone.
    /// </summary>
    internal sealed class Callback : IPending
    {
        private Pause _pause;
        private IWaited? _receiver;
        private object? _state;
        private int _number;

        public WaitTicket Set(Pause pause, IWaited receiver, object? state)
        {
            (_pause, _receiver, _state) = (pause, receiver, state);
            return new WaitTicket(this, ++_number);
        }

        public void Drop(int number)
        {
            if (number != _number || _receiver is null)
                return;
            (_receiver, _state) = (null, null);
            _number++;
        }

        public bool TryFinish()
        {
            if (_receiver is null)
            {
                SpareCallbacks.Push(this);
                return true;
            }
            if (!_pause.IsOver)
                return false;
            var (receiver, state) = (_receiver, _state);
            (_receiver, _state) = (null, null);
            _number++;
            SpareCallbacks.Push(this);
            Guard.Run(static call => call.receiver.Waited(call.state), (receiver, state));
            return true;
        }
    }
}

/// <summary>Names one wait begun by <see cref="Wait.Seconds(float, IWaited, object?, bool)"/>, to call it off.</summary>
public readonly struct WaitTicket
{
    internal WaitTicket(Wait.Callback callback, int number) => (Callback, Number) = (callback, number);

    internal Wait.Callback? Callback { get; }

    internal int Number { get; }
}

/// <summary>Hears the end of a wait begun by <see cref="Wait.Seconds(float, IWaited, object?, bool)"/>.</summary>
public interface IWaited
{
    void Waited(object? state);
}
