using System.Diagnostics.CodeAnalysis;

namespace Korvel.Engine.Scenes;

/// <summary>A piece of behaviour on a scene object. Its public fields are authored data, which clones copy.</summary>
public abstract class SceneComponent : IDestroyable
{
    [Cloned]
    private bool _enabled = true;

    private SceneObject? _sceneObject;

    /// <summary>The object's transform, kept here: a crowd's components read it every frame, and the object is one more look.</summary>
    private SceneTransform? _transform;
    private bool _isCreated;
    private bool _isRunning;
    private bool _isBeingDestroyed;
    private CancellationTokenSource? _destroyed;
    private Signal<Unit>? _whenDisabled;

    public SceneObject SceneObject =>
        _sceneObject ?? throw new InvalidOperationException($"This {GetType().Name} is on no scene object.");

    public SceneTransform Transform =>
        _transform ?? throw new InvalidOperationException($"This {GetType().Name} is on no scene object.");
    public bool IsAttached => _sceneObject is not null;
    public bool IsDestroyed { get; private set; }
    public bool IsActiveAndEnabled => _enabled && !_isBeingDestroyed && _sceneObject is { ActiveInHierarchy: true };

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            CatchUp();
        }
    }

    /// <summary>Cancelled when this component or its object is destroyed.</summary>
    public CancellationToken DestroyToken =>
        IsDestroyed ? new CancellationToken(canceled: true) : (_destroyed ??= new()).Token;

    /// <summary>Fires each time the component stops running, by its own switch or its object's.</summary>
    public Observable<Unit> WhenDisabled => _whenDisabled ??= new();

    /// <summary>Late updates run in rising order.</summary>
    protected internal virtual int LateUpdateOrder => 0;

    /// <summary>
    /// Whether the late update has anything to do now: a running component that has nothing is left off the frame's
    /// list, so a crowd of them costs nothing. One whose answer changes says so through <see cref="LateUpdateNeedChanged"/>.
    /// </summary>
    protected internal virtual bool NeedsLateUpdate => true;

    internal bool HasStarted { get; private set; }

    /// <summary>Puts a running component on the late update's list, or takes it off, as <see cref="NeedsLateUpdate"/> now says.</summary>
    protected void LateUpdateNeedChanged()
    {
        if (_isRunning)
            Lifecycle.Relist(this);
    }

    /// <summary>Removes this component alone, at the end of the frame.</summary>
    public void DestroyComponent() => Lifecycle.DestroyLater(this);

    public T? Get<T>()
        where T : class => SceneObject.Get<T>();

    public bool TryGet<T>([NotNullWhen(true)] out T? component)
        where T : class => SceneObject.TryGet(out component);

    public T Require<T>()
        where T : class => SceneObject.Require<T>();

    public List<T> GetAll<T>()
        where T : class => SceneObject.GetAll<T>();

    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetInChildren<T>(includeInactive);

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetAllInChildren<T>(includeInactive);

    public T? GetInParent<T>(bool includeInactive = false)
        where T : class => SceneObject.GetInParent<T>(includeInactive);

    /// <summary>Runs a routine to its first pause at once. It is dropped when the object is deactivated.</summary>
    public Routine Run(IEnumerable<Pause> steps) => Routine.Start(this, steps);

    /// <summary>Calls back after a scaled delay, unless the object is deactivated first.</summary>
    public Routine Delay(float seconds, Action action)
    {
        return Run(Steps());

        IEnumerable<Pause> Steps()
        {
            yield return Pause.Seconds(seconds);
            action();
        }
    }

    public void StopAllRoutines() => Routine.StopAll(this);

    public override string ToString() => $"{_sceneObject?.Path} ({GetType().Name})";

    /// <summary>Once, when the object first becomes active, even if this component is disabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, deferred to before the first update.</summary>
    protected virtual void OnStarted() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>The object, or one above it, has a new parent. Not called on templates.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A child came, went, moved among its siblings or was switched. Not called on templates.</summary>
    protected virtual void OnChildrenChanged() { }

    internal void Attach(SceneObject owner)
    {
        if (_sceneObject is not null)
            throw new InvalidOperationException($"{this} is already on an object.");
        _sceneObject = owner;
        _transform = owner.Transform;
    }

    /// <summary>Runs the hooks that the switches now call for. Any hook may flip them again.</summary>
    internal void CatchUp()
    {
        if (!_isCreated && !_isBeingDestroyed && _sceneObject is { ActiveInHierarchy: true })
        {
            _isCreated = true;
            Call(Hook.Created);
        }

        if (_isRunning == IsActiveAndEnabled)
            return;

        _isRunning = !_isRunning;
        if (_isRunning)
        {
            Lifecycle.Enter(this);
            Call(Hook.Enabled);
        }
        else
        {
            Lifecycle.Leave(this);
            Call(Hook.Disabled);
            _whenDisabled?.OnNext(Unit.Default);
        }
    }

    internal void Start()
    {
        HasStarted = true;
        Call(Hook.Started);
    }

    /// <summary>The last hooks run while the component and its neighbours still test as alive.</summary>
    internal void BeginDestruction()
    {
        if (_isBeingDestroyed)
            return;

        _isBeingDestroyed = true;
        CatchUp();
        if (_isCreated)
            Call(Hook.Destroyed);
    }

    internal void FinishDestruction()
    {
        IsDestroyed = true;
        Guard.Cancel(_destroyed);
        _whenDisabled?.Dispose();
    }

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Update:
                    OnUpdate();
                    break;
                case Hook.LateUpdate:
                    OnLateUpdate();
                    break;
                case Hook.Created:
                    OnCreated();
                    break;
                case Hook.Enabled:
                    OnEnabled();
                    break;
                case Hook.Started:
                    OnStarted();
                    break;
                case Hook.Disabled:
                    OnDisabled();
                    break;
                case Hook.Destroyed:
                    OnDestroyed();
                    break;
                case Hook.ParentChanged:
                    OnParentChanged();
                    break;
                case Hook.ChildrenChanged:
                    OnChildrenChanged();
                    break;
            }
        }
        catch (Exception error)
        {
            Log.Exception(error, this);
        }
    }
}

internal enum Hook
{
    Created,
    Enabled,
    Started,
    Update,
    LateUpdate,
    Disabled,
    Destroyed,
    ParentChanged,
    ChildrenChanged,
}
