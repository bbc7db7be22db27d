namespace Korvel.Engine.Pointers;

/// <summary>Finds the handlers of pointer events and calls them.</summary>
internal static class Receivers
{
    /// <summary>The nearest active object, from this one upwards, with an enabled handler that passes the test.</summary>
    /// <remarks>It never leaves what the pointer module allows, or a list could scroll the one allowed button away.</remarks>
    public static SceneObject? Nearest<T>(SceneObject? start, Predicate<T>? accepts = null)
    {
        for (var current = start; PointerSystem.Allows(current); current = current.Parent)
        {
            var components = current.Components;
            for (var i = 0; i < components.Length; i++)
            {
                if (components[i] is T handler && components[i].IsActiveAndEnabled && accepts?.Invoke(handler) != false)
                    return current;
            }
        }
        return null;
    }

    /// <summary>Calls all handlers that were enabled when the event arrived, even if the first hides the object.</summary>
    public static void Send<T>(SceneObject? receiver, PointerEvent pointer, Action<T, PointerEvent> call)
        where T : class
    {
        if (!receiver.IsAlive())
            return;

        foreach (
            var handler in receiver
                .GetAll<T>()
                .FindAll(handler => handler is SceneComponent { IsActiveAndEnabled: true })
        )
            Guard.Run(static sent => sent.call(sent.handler, sent.pointer), (call, handler, pointer), receiver);
    }
}
