/*
 * Keeps the lists of running components and walks them once per frame phase. SceneComponent calls
 * Enter and Leave as it starts and stops running, which files it under the hooks its type
 * overrides. Reset hands the phase methods to EngineLoop: starts, updates, late updates by rising
 * order, then queued destruction. Hooks may enable, disable or destroy components during a walk,
 * so the lists are LiveSets, which tolerate changes while walked.
 */
using System.Reflection;

namespace Korvel.Engine.Scenes;

/// <summary>Gives running components their per-frame hooks, and carries out destruction at the frame's end.</summary>
internal static class Lifecycle
{
    private static readonly Dictionary<Type, (bool Start, bool Update, bool LateUpdate)> HooksByType = [];
    private static readonly LiveSet<SceneComponent> Starting = new();
    private static readonly LiveSet<SceneComponent> Updating = new();
    private static readonly Queue<IDestroyable> Doomed = new();

    /// <summary>Replaced, never changed, so that a pass can go on over the old array.</summary>
    private static (int Order, LiveSet<SceneComponent> Members)[] _lateGroups = [];

    public static void Enter(SceneComponent component)
    {
        var hooks = HooksOf(component.GetType());
        // A type with only an update hook is queued too, since CallStarted passes over a component
        // until Start has set HasStarted.
        if (!component.HasStarted && (hooks.Start || hooks.Update || hooks.LateUpdate))
            Starting.Add(component);
        if (hooks.Update)
            Updating.Add(component);
        if (hooks.LateUpdate && component.NeedsLateUpdate)
            LateGroup(component.LateUpdateOrder).Add(component);
    }

    /// <summary>A running component's late update found something to do, or nothing any more.</summary>
    public static void Relist(SceneComponent component)
    {
        if (!HooksOf(component.GetType()).LateUpdate)
            return;
        var group = LateGroup(component.LateUpdateOrder);
        if (component.NeedsLateUpdate)
            group.Add(component);
        else
            group.Remove(component);
    }

    public static void Leave(SceneComponent component)
    {
        Starting.Remove(component);
        Updating.Remove(component);
        // Searching every group finds the component even if its LateUpdateOrder has changed since
        // it was listed.
        foreach (var group in _lateGroups)
            group.Members.Remove(component);
    }

    public static void DestroyLater(IDestroyable target) => Doomed.Enqueue(target);

    private static void RunStarts()
    {
        // A walk does not reach components that arrive during it, so one enabled by another's
        // start is picked up by the next round.
        while (Starting.Count > 0)
        {
            foreach (var component in Starting)
            {
                // Taken out before the call, or the outer loop would never see the set empty.
                Starting.Remove(component);
                component.Start();
            }
        }
    }

    private static void RunLateUpdates()
    {
        // Components enabled during the update phase get their start here, and so their first late
        // update in the same frame.
        RunStarts();
        foreach (var group in _lateGroups)
            CallStarted(group.Members, Hook.LateUpdate);
    }

    private static void CallStarted(LiveSet<SceneComponent> components, Hook hook)
    {
        // A crowd's components lie scattered over the heap: each is asked for a few before it is called.
        var walk = components.GetEnumerator();
        try
        {
            while (walk.MoveNext())
            {
                if (walk.Ahead(ComponentsAhead) is { } soon)
                    Prefetching.Prefetch(soon, 1);
                if (walk.Current.HasStarted)
                    walk.Current.Call(hook);
            }
        }
        finally
        {
            // Ends the walk in the set's count; while that is above zero, the set cannot close its
            // gaps.
            walk.Dispose();
        }
    }

    /// <summary>How far ahead of the one being called a component is asked for.</summary>
    private const int ComponentsAhead = 8;

    private static void DestroyDoomed()
    {
        // Whatever the destruction hooks queue is destroyed in this same pass.
        while (Doomed.TryDequeue(out var target))
        {
            // An object queued twice is harmless, as DestroyNow returns at once; a component may
            // already have gone with its object, hence the test below.
            if (target is SceneObject sceneObject)
                sceneObject.DestroyNow();
            else if (target is SceneComponent { IsDestroyed: false } component)
                component.SceneObject.Remove(component);
        }
    }

    private static LiveSet<SceneComponent> LateGroup(int order)
    {
        foreach (var group in _lateGroups)
        {
            if (group.Order == order)
                return group.Members;
        }

        var members = new LiveSet<SceneComponent>();
        // The sort touches only the new array: with orders 0 and 10 present, adding 5 gives 0, 5,
        // 10, while a pass under way finishes over 0 and 10.
        _lateGroups = [.. _lateGroups, (order, members)];
        Array.Sort(_lateGroups, (a, b) => a.Order.CompareTo(b.Order));
        return members;
    }

    private static (bool Start, bool Update, bool LateUpdate) HooksOf(Type type)
    {
        if (!HooksByType.TryGetValue(type, out var hooks))
            HooksByType[type] = hooks = (
                Overrides(type, "OnStarted"),
                Overrides(type, "OnUpdate"),
                Overrides(type, "OnLateUpdate")
            );
        return hooks;
    }

    /// <summary>
    /// The lookup yields the most derived declaration, so a hook left alone reports SceneComponent.
    /// A name that matches nothing gives null and counts as overridden, so the strings must match
    /// the method names there.
    /// </summary>
    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
        != typeof(SceneComponent);

    [OnLaunch(Order = OnLaunchAttribute.Foundations)]
    private static void Reset()
    {
        // HooksByType is kept, since its answers depend on the type alone.
        Starting.Clear();
        Updating.Clear();
        Doomed.Clear();
        _lateGroups = [];
        EngineLoop.Add(FramePhase.Start, RunStarts);
        EngineLoop.Add(FramePhase.Update, () => CallStarted(Updating, Hook.Update));
        EngineLoop.Add(FramePhase.LateUpdate, RunLateUpdates);
        EngineLoop.Add(FramePhase.Destruction, DestroyDoomed);
    }
}
