using Korvel.Core.Commands;

namespace Korvel.Ui.Screens;

/// <summary>
/// A request to show a screen, waiting in the screen manager's queue. Its callback is called at most once: with the
/// shown element, or with none when the request is rejected.
/// </summary>
public sealed class UiCommand : ICommand
{
    public UiElementType uiElementType;

    /// <summary>An element outside the registry; such a command always makes a fresh instance.</summary>
    public UiElementInfo? info;

    public object? context;
    public TransitionMode mode = TransitionMode.OpenOrClose;
    public bool force;
    public bool ignorePreparing;

    /// <summary>Given the manager's current token when the command enters the queue, unless it had one.</summary>
    public CancellationToken ct;

    public bool isCanceled;

    /// <summary>Higher runs first.</summary>
    public int priority;

    /// <summary>Stays queued, and is tried every frame, while its condition or the manager holds it back.</summary>
    public bool persistent;

    public Action<UIElement?>? callback;
    public Func<UiManager, bool>? performCondition;

    private IDisposable? cancelSub;
    private bool _isReported;

    public ICommandBuffer? CommandBuffer { get; set; }

    public static UiCommand FromType(UiElementType type, object? context = null) =>
        new() { uiElementType = type, context = context };

    public static UiCommand FromInfo(UiElementInfo info, object? context = null) =>
        new()
        {
            uiElementType = UiElementType.Unknown,
            info = info,
            context = context,
        };

    public UiCommand Persistent(int priority, Func<UiManager, bool>? performCondition)
    {
        (this.priority, persistent, this.performCondition) = (priority, true, performCondition);
        return this;
    }

    public UiCommand Callback(Action<UIElement?>? callback)
    {
        this.callback = callback;
        return this;
    }

    public UiCommand SetMode(TransitionMode mode)
    {
        this.mode = mode;
        return this;
    }

    public UiCommand Force()
    {
        force = true;
        return this;
    }

    public UiCommand IgnorePreparing()
    {
        ignorePreparing = true;
        return this;
    }

    public UiCommand SetPriority(int priority)
    {
        this.priority = priority;
        return this;
    }

    public UiCommand PerformCondition(Func<UiManager, bool>? condition)
    {
        performCondition = condition;
        return this;
    }

    public UiCommand WithToken(CancellationToken ct)
    {
        this.ct = ct;
        return this;
    }

    /// <summary>Queues the command; the first value of <paramref name="cancelStream"/>, if given, withdraws it.</summary>
    public UiCommand EnqueueCommand(Observable<Unit>? cancelStream = null)
    {
        if (cancelStream is not null)
            cancelSub = cancelStream.Take(1).Subscribe(this, static (_, command) => command.Cancel());
        if (UiManager.Instance is { } manager)
            manager.AddUiCommand(this);
        else
            Reject();
        return this;
    }

    public bool CanBePerformed(UiManager manager) => performCondition?.Invoke(manager) ?? true;

    /// <summary>Withdraws a waiting command without a callback. One already taken out for execution goes on.</summary>
    public void Cancel()
    {
        EndCancelSubscription();
        isCanceled = true;
        CommandBuffer?.CancelCommand(this);
    }

    public void Reject()
    {
        EndCancelSubscription();
        Report(null);
    }

    public void OnExecuted(UIElement? element)
    {
        EndCancelSubscription();
        Report(element);
    }

    private void Report(UIElement? element)
    {
        if (_isReported)
            return;
        _isReported = true;
        if (callback is { } call)
            Guard.Run(call, element);
    }

    private void EndCancelSubscription()
    {
        cancelSub?.Dispose();
        cancelSub = null;
    }
}
