using System.Diagnostics.CodeAnalysis;

namespace Korvel.Engine.Scenes;

/// <summary>
/// A named node with components. A new one is a template, on which no hook runs, until it is spawned, put under a live
/// object or loaded with its scene.
/// </summary>
public sealed class SceneObject : IDestroyable
{
    private readonly List<SceneComponent> _components = [];
    private bool _isBeingDestroyed;

    public SceneObject(string name, SceneTransform? transform = null)
    {
        Name = name;
        Transform = transform ?? new SceneTransform();
        Transform.Attach(this);
        _components.Add(Transform);
    }

    public string Name { get; set; }
    private int _layer;

    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value)
                return;
            _layer = value;
            // The trigger scan keeps each collider's layer, as reading it off every object of a crowd each frame costs.
            foreach (var component in _components)
            {
                if (component is Collider collider)
                    collider.NoticeLayer();
            }
        }
    }
    public SceneTransform Transform { get; }
    public SceneObject? Parent => Transform.Parent?.SceneObject;
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Always false for a template.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Null for a template.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>In authored order, the transform first. Do not keep the span across a change.</summary>
    public ReadOnlySpan<SceneComponent> Components =>
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_components);

    public string Path => Parent is { } parent ? $"{parent.Path}/{Name}" : Name;
    public CancellationToken DestroyToken => Transform.DestroyToken;

    /// <summary>Fires each time the object stops being active in the hierarchy.</summary>
    public Observable<Unit> WhenDisabled => Transform.WhenDisabled;

    public Observable<Unit> WhenDestroyed => Lifetimes.WhenCancelled(DestroyToken);

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || _isBeingDestroyed)
            return;

        ActiveSelf = active;
        Parent?.Notify(Hook.ChildrenChanged);
        RefreshActivity();
    }

    public T Add<T>(T component)
        where T : SceneComponent
    {
        component.Attach(this);
        _components.Add(component);
        component.CatchUp();
        return component;
    }

    public T Add<T>()
        where T : SceneComponent, new() => Add(new T());

    /// <summary>Adds the child last, keeping its local pose, and returns it.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.Transform.SetParent(Transform, keepWorldPose: false);
        return child;
    }

    /// <summary>Brings this very object to life, under a parent or at the root of the main scene.</summary>
    public SceneObject Spawn(SceneTransform? parent = null)
    {
        if (parent is not null)
            Transform.SetParent(parent, keepWorldPose: false);
        else if (Scene is null)
            Stage.MainScene.Adopt(this);
        return this;
    }

    /// <summary>Takes effect at the end of the frame, and is harmless twice.</summary>
    public void Destroy() => Lifecycle.DestroyLater(this);

    public void DestroyNow()
    {
        if (_isBeingDestroyed)
            return;

        var family = new List<SceneObject>();
        SceneQueries.CollectTree(this, family);
        foreach (var member in family)
            member._isBeingDestroyed = true;
        RefreshActivity();

        var components = family.SelectMany(member => member._components).ToList();
        components.ForEach(component => component.BeginDestruction());
        Scene?.RemoveRoot(this);
        Transform.LeaveParent();
        foreach (var member in family)
            member.IsDestroyed = true;
        components.ForEach(component => component.FinishDestruction());
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in Components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = Get<T>()) is not null;

    /// <summary>For a component that the content must have put here.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public List<T> GetAll<T>()
        where T : class => [.. _components.OfType<T>()];

    /// <summary>Depth first, beginning with this object whether it is active or not.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => SceneQueries.First<T>(this, includeInactive);

    /// <summary>Depth first, beginning with this object whether it is active or not.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        SceneQueries.Collect(this, includeInactive, found);
        return found;
    }

    /// <summary>The nearest on this object or above it.</summary>
    public T? GetInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (var holder = this; holder is not null; holder = holder.Parent)
        {
            var counts = includeInactive || holder.ActiveInHierarchy || Scene is null;
            if (counts && holder.Get<T>() is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The first descendant of that name, active or not, depth first.</summary>
    public SceneObject? Find(string name) => SceneQueries.Descendant(this, name);

    public override string ToString() => Path;

    internal void Remove(SceneComponent component)
    {
        component.BeginDestruction();
        _components.Remove(component);
        component.FinishDestruction();
    }

    /// <summary>Joins the new parent's scene or, without one, becomes a root of the scene it is in.</summary>
    internal void OnReparented()
    {
        var wasLive = Scene is not null;
        Scene?.RemoveRoot(this);
        if (Parent is { } parent)
            JoinScene(parent.Scene);
        else
            Scene?.AddRoot(this);

        if (wasLive)
            NotifyTree(Hook.ParentChanged);
        Parent?.Notify(Hook.ChildrenChanged);
        RefreshActivity();
    }

    internal void JoinScene(Scene? scene)
    {
        if (Scene == scene)
            return;

        Scene = scene;
        foreach (var child in Transform.ChildSpan)
            child.SceneObject.JoinScene(scene);
    }

    internal void Notify(Hook hook)
    {
        for (var i = 0; Scene is not null && !_isBeingDestroyed && i < _components.Count; i++)
            _components[i].Call(hook);
    }

    /// <summary>Every flag of the subtree is settled before the first hook runs.</summary>
    internal void RefreshActivity()
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;

        using var changed = ScratchList<SceneComponent>.Rent();
        SettleFlags(changed.Items);
        foreach (var component in changed.Items)
            component.CatchUp();
    }

    internal bool ShouldBeActive =>
        ActiveSelf && !_isBeingDestroyed && (Parent is { } parent ? parent.ActiveInHierarchy : Scene is not null);

    internal void SettleFlags(List<SceneComponent> changed)
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;

        ActiveInHierarchy = !ActiveInHierarchy;
        if (!ActiveInHierarchy)
            Deactivations++;
        changed.AddRange(_components);
        foreach (var child in Transform.ChildSpan)
            child.SceneObject.SettleFlags(changed);
    }

    /// <summary>Lets a routine see that its object has been off, however briefly.</summary>
    internal int Deactivations { get; private set; }

    private void NotifyTree(Hook hook)
    {
        Notify(hook);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.Children[i].SceneObject.NotifyTree(hook);
    }
}
