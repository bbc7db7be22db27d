namespace Korvel.Engine.Scenes;

/// <summary>Sends a call up the tree to the nearest active object that has an enabled handler for it.</summary>
public static class Dispatch
{
    /// <summary>Calls every handler on that object, and returns the object.</summary>
    public static SceneObject? Upward<THandler>(SceneObject sender, Action<THandler> call, bool includeSender = true)
        where THandler : class
    {
        var receiver = NearestReceiver<THandler>(includeSender ? sender : sender.Parent);
        if (receiver is not null)
            To(receiver, call);
        return receiver;
    }

    /// <summary>Calls every enabled handler on one object. False when it has none.</summary>
    public static bool To<THandler>(SceneObject receiver, Action<THandler> call)
        where THandler : class
    {
        using var handlers = ScratchList<THandler>.Rent();
        foreach (var component in receiver.Components)
        {
            if (component.IsActiveAndEnabled && component is THandler handler)
                handlers.Items.Add(handler);
        }
        foreach (var handler in handlers.Items)
            Guard.Run(call, handler, handler);
        return handlers.Items.Count > 0;
    }

    public static SceneObject? NearestReceiver<THandler>(SceneObject? from)
        where THandler : class
    {
        for (var candidate = from; candidate is not null; candidate = candidate.Parent)
        {
            foreach (var component in candidate.Components)
            {
                if (component is THandler && component.IsActiveAndEnabled)
                    return candidate;
            }
        }
        return null;
    }
}
