namespace Korvel.Services.Utility;

/// <summary>Opens a bubble beside its anchor when tapped. A subclass decides what the bubble looks like.</summary>
public abstract class BubbleInvoker : SceneComponent, IPointerClickHandler
{
    /// <summary>The preferred side.</summary>
    public AlignMode mode;

    /// <summary>The object's own element when unset.</summary>
    public RectTransform? anchor;

    public IContextGenerator data = new NoContextGenerator();
    public IAlignDataModifier[] modifiers = [];
    public object? customContext;

    public void SetCustomContext(object? context) => customContext = context;

    public void OnPointerClick(PointerEvent pointer) => Open();

    /// <summary>Nothing opens when there is no custom content and the generator cannot make any.</summary>
    public void Open()
    {
        object? context;
        if (customContext is not null)
            context = customContext;
        else if (data.IsValid)
            context = data.Generate();
        else
            return;
        ShowBubble(context, Place);
    }

    /// <summary>Shows the bubble for the content, then hands its object to <paramref name="callback"/>.</summary>
    protected abstract void ShowBubble(object? context, Action<SceneObject> callback);

    private void Place(SceneObject bubble)
    {
        var alignment = BubbleService.DefaultAlignment(mode, (anchor ?? SceneObject.RectTransform).WorldRect());
        foreach (var modifier in modifiers)
            modifier.Apply(ref alignment);
        bubble.Get<BubbleAlignBehaviour>()?.Align(alignment);
    }
}
