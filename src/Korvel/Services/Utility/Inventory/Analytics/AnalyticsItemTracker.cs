namespace Korvel.Services.Utility;

/// <summary>Reports every granted amount, while set up, as coming from one source. Authored as a template and cloned.</summary>
public abstract class AnalyticsItemTracker : IDisposable
{
    private IDisposable? sub;

    public AnalyticsItemTracker Setup(IAnalyticsItemSource? source)
    {
        sub?.Dispose();
        sub = GlobalMessenger<ItemAmountChangedMessage>
            .Listen()
            .Subscribe(message => SendMessage(source, message.item, message.delta));
        return this;
    }

    public void Dispose()
    {
        sub?.Dispose();
        sub = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>A shallow copy, not yet listening.</summary>
    public AnalyticsItemTracker Clone()
    {
        var copy = (AnalyticsItemTracker)MemberwiseClone();
        copy.sub = null;
        return copy;
    }

    protected abstract void SendMessage(IAnalyticsItemSource? source, IAnalyticsItem item, int delta);
}
