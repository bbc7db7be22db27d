namespace Korvel.Engine.Frames;

/// <summary>Runs foreign code so that its error is logged and the caller goes on.</summary>
public static class Guard
{
    /// <summary>The context, such as a component, is named in the log.</summary>
    public static void Run(Action callback, object? context = null) => Run(static run => run(), callback, context);

    public static void Run<T>(Action<T> callback, T argument, object? context = null)
    {
        try
        {
            callback(argument);
        }
        catch (Exception error)
        {
            Report(error, context);
        }
    }

    /// <summary>Lets a task run on by itself. Its error is logged; its cancellation is no error.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception error)
        {
            Report(error, context: null);
        }
    }

    /// <summary>Waits for a task, and tells whether it was cancelled instead of throwing.</summary>
    public static async Task<bool> WasCancelled(this Task task)
    {
        await task.ConfigureAwait(
            ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext
        );
        if (task.IsFaulted)
            await task;
        return task.IsCanceled;
    }

    internal static void Cancel(CancellationTokenSource? source) => Run(static source => source?.Cancel(), source);

    private static void Report(Exception error, object? context)
    {
        if (error is not OperationCanceledException)
            Log.Exception(error, context);
    }
}
