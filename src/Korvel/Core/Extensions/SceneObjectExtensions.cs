namespace Korvel.Core.Extensions;

/// <summary>Finding objects and components in a tree, required lookups, and delayed calls run by a component.</summary>
public static class SceneObjectExtensions
{
    /// <summary>The descendant of that exact name. At every level the direct children are tried before any grandchild.</summary>
    public static SceneObject? FindGrandChild(this SceneObject parent, string name)
    {
        foreach (var child in parent.Transform.ChildSpan)
        {
            if (child.SceneObject.Name == name)
                return child.SceneObject;
        }
        foreach (var child in parent.Transform.ChildSpan)
        {
            if (child.SceneObject.FindGrandChild(name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The first direct child whose name contains the text, case-sensitive.</summary>
    public static SceneObject? FindChildContaining(this SceneObject parent, string substring)
    {
        foreach (var child in parent.Transform.ChildSpan)
        {
            if (child.SceneObject.Name.Contains(substring, StringComparison.Ordinal))
                return child.SceneObject;
        }
        return null;
    }

    /// <summary>As <see cref="FindChildContaining"/>, a level at a time.</summary>
    public static SceneObject? FindGrandChildContaining(this SceneObject parent, string substring)
    {
        if (parent.FindChildContaining(substring) is { } direct)
            return direct;
        foreach (var child in parent.Transform.ChildSpan)
        {
            if (child.SceneObject.FindGrandChildContaining(substring) is { } found)
                return found;
        }
        return null;
    }

    public static T? GetComponentOrInDirectParent<T>(this SceneObject sceneObject)
        where T : class => sceneObject.Get<T>() ?? sceneObject.Parent?.Get<T>();

    public static T? GetComponentOrInDirectParent<T>(this SceneComponent component)
        where T : class => component.SceneObject.GetComponentOrInDirectParent<T>();

    /// <summary>The nearest ancestor's; the component's own object is not looked at.</summary>
    public static T? GetInUpperHierarchy<T>(this SceneComponent component)
        where T : class
    {
        for (var ancestor = component.SceneObject.Parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor.Get<T>() is { } found)
                return found;
        }
        return null;
    }

    public static T GetOrAddComponent<T>(this SceneObject sceneObject)
        where T : SceneComponent, new() => sceneObject.Get<T>() ?? sceneObject.Add<T>();

    public static T GetOrAddComponent<T>(this SceneComponent component)
        where T : SceneComponent, new() => component.SceneObject.GetOrAddComponent<T>();

    /// <summary>For a component that the content must have put there; its absence is an error.</summary>
    public static T GetReqiredComponent<T>(this SceneObject sceneObject)
        where T : class =>
        sceneObject.Get<T>()
        ?? throw new InvalidOperationException(sceneObject.Name + " doesn't have required component " + typeof(T).Name);

    public static T GetReqiredComponent<T>(this SceneComponent component)
        where T : class => component.SceneObject.GetReqiredComponent<T>();

    /// <summary>On the object or one of its active descendants, depth first.</summary>
    public static T GetReqiredComponentInChildren<T>(this SceneObject sceneObject)
        where T : class =>
        sceneObject.GetInChildren<T>()
        ?? throw new InvalidOperationException(
            sceneObject.Name + " children doesn't have required component " + typeof(T).Name
        );

    /// <summary>
    /// Every T on the root, then below it in child order, pre-order, skipping each child that carries a
    /// <paramref name="blockingComponent"/> together with its subtree. The root itself is never blocked.
    /// </summary>
    public static List<T> GetComponentsInHierarchyBelow<T>(this SceneObject root, Type? blockingComponent)
        where T : class
    {
        var found = root.GetAll<T>();
        root.AddComponentsRecursively(found, blockingComponent);
        return found;
    }

    /// <summary>Appends every T below the root, not on it, with the blocking rule of <see cref="GetComponentsInHierarchyBelow{T}"/>.</summary>
    public static void AddComponentsRecursively<T>(this SceneObject root, List<T> list, Type? blockingComponent)
        where T : class
    {
        foreach (var child in root.Transform.ChildSpan)
        {
            var sceneObject = child.SceneObject;
            if (blockingComponent is not null && IsBlocked(sceneObject, blockingComponent))
                continue;
            foreach (var component in sceneObject.Components)
            {
                if (component is T match)
                    list.Add(match);
            }
            sceneObject.AddComponentsRecursively(list, blockingComponent);
        }
    }

    /// <summary>Calls the action after seconds of game time, unless the component's object is deactivated first.</summary>
    public static Routine InvokeAfterTime(this SceneComponent component, Action action, float time) =>
        component.Run(ExecuteAfterTime(action, time));

    /// <summary>The argument is captured now.</summary>
    public static Routine InvokeAfterTime<T>(this SceneComponent component, Action<T> action, T argument, float time) =>
        component.Run(ExecuteAfterTime(action, argument, time));

    public static Routine InvokeAfterTime<T1, T2>(
        this SceneComponent component,
        Action<T1, T2> action,
        T1 first,
        T2 second,
        float time
    ) => component.Run(ExecuteAfterTime(action, first, second, time));

    /// <summary>With no frames, the action runs at once.</summary>
    public static Routine InvokeAfterFrames(this SceneComponent component, Action action, int frames) =>
        component.Run(ExecuteAfterFrames(action, frames));

    /// <summary>The steps of a delayed call, for the caller to run.</summary>
    public static IEnumerable<Pause> ExecuteAfterTime(Action action, float delay)
    {
        yield return Pause.Seconds(delay);
        action();
    }

    public static IEnumerable<Pause> ExecuteAfterTime<T>(Action<T> action, T argument, float delay)
    {
        yield return Pause.Seconds(delay);
        action(argument);
    }

    public static IEnumerable<Pause> ExecuteAfterTime<T1, T2>(Action<T1, T2> action, T1 first, T2 second, float delay)
    {
        yield return Pause.Seconds(delay);
        action(first, second);
    }

    public static IEnumerable<Pause> ExecuteAfterFrames(Action action, int frames)
    {
        for (var i = 0; i < frames; i++)
            yield return Pause.Frame;
        action();
    }

    /// <summary>Seen, clickable and stopping the pointer.</summary>
    public static void Show(this CanvasGroup group)
    {
        group.Alpha = 1;
        group.Interactable = true;
        group.BlocksRaycasts = true;
    }

    /// <summary>Unseen and letting the pointer through.</summary>
    public static void Hide(this CanvasGroup group)
    {
        group.Alpha = 0;
        group.Interactable = false;
        group.BlocksRaycasts = false;
    }

    private static bool IsBlocked(SceneObject sceneObject, Type blockingComponent)
    {
        foreach (var component in sceneObject.Components)
        {
            if (blockingComponent.IsInstanceOfType(component))
                return true;
        }
        return false;
    }
}
