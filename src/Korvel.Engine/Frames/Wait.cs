namespace Korvel.Engine.Frames;

/// <summary>Waits for tasks, tied to no object. A cancellation is noticed in the next frame, before anything else.</summary>
public static class Wait
{
    // Plain lists in order of arrival: a waiter leaves only when polled, so none needs finding, and a new one costs
    // no identity hash.
    private static readonly List<Waiter> Early = [];
    private static readonly List<Waiter> Late = [];

    public static Task NextFrame(CancellationToken token = default) => For(Pause.Frame, token);

    public static Task Frames(int count, CancellationToken token = default) => For(Pause.Frames(count), token);

    public static Task Seconds(float seconds, CancellationToken token = default) => For(Pause.Seconds(seconds), token);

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

    private static Task Enlist(List<Waiter> waiters, Pause? pause, CancellationToken token)
    {
        if (token.IsCancellationRequested)
            return Task.FromCanceled(token);

        var waiter = new Waiter(pause, token);
        waiters.Add(waiter);
        return waiter.Task;
    }

    /// <summary>Finishes the waits that are over, in order of arrival; one that starts meanwhile waits for the next poll.</summary>
    private static void Poll(List<Waiter> waiters)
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
        EngineLoop.Add(FramePhase.Timers, () => Poll(Early));
        EngineLoop.Add(FramePhase.Destruction, () => Poll(Late));
    }

    private sealed class Waiter(Pause? pause, CancellationToken token) : TaskCompletionSource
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
}
