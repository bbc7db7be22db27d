using System.Runtime.CompilerServices;

namespace Korvel.Engine.Assets;

/// <summary>One load. It finishes in the next frame, or at once for a caller that waits by blocking.</summary>
public abstract class AssetHandle : IStartsAfresh
{
    private int _holders = 1;

    /// <summary>False after the last release.</summary>
    public bool IsValid => _holders > 0;

    public bool IsDone { get; private protected set; }
    public Exception? Error { get; private protected set; }
    public bool Succeeded => IsDone && Error is null;

    /// <summary>From 0 to 1.</summary>
    public float Progress => IsDone ? 1 : 0;

    /// <summary>Adds a holder, who must release in turn.</summary>
    public void Acquire()
    {
        ObjectDisposedException.ThrowIf(!IsValid, this);
        _holders++;
    }

    public void Release()
    {
        if (IsValid && --_holders == 0)
            OnReleased();
    }

    private protected abstract void OnReleased();
}

/// <inheritdoc cref="AssetHandle"/>
public sealed class AssetHandle<T> : AssetHandle
    where T : class
{
    private readonly TaskCompletionSource<T> _completion = new();
    private readonly Func<T> _produce;
    private readonly Action<T?> _giveBack;
    private Action<AssetHandle<T>>? _completed;

    internal AssetHandle(Func<T> produce, Action<T?> giveBack)
    {
        (_produce, _giveBack) = (produce, giveBack);
        FinishNextFrame().Forget();
    }

    /// <summary>A listener added to a finished load is called at once. A load released early calls nobody.</summary>
    public event Action<AssetHandle<T>> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    /// <summary>Null until the load has succeeded.</summary>
    public T? Result { get; private set; }

    /// <summary>Fails with the load's error, and is cancelled by a release that comes first.</summary>
    public Task<T> Task => _completion.Task;

    public TaskAwaiter<T> GetAwaiter() => Task.GetAwaiter();

    public T? WaitForCompletion()
    {
        if (!IsDone && IsValid)
            Finish();
        return Result;
    }

    private protected override void OnReleased()
    {
        _giveBack(Result);
        _completion.TrySetCanceled();
    }

    private async Task FinishNextFrame()
    {
        await Wait.NextFrame();
        WaitForCompletion();
    }

    private void Finish()
    {
        try
        {
            Result = _produce();
        }
        catch (Exception error)
        {
            Error = error;
            Log.Exception(error);
        }

        IsDone = true;
        if (_completed is not null)
            Guard.Run(_completed, this);
        if (Error is null)
            _completion.TrySetResult(Result!);
        else
            _completion.TrySetException(Error);
    }
}
