namespace Korvel.Ui.Playables;

/// <summary>
/// A small UI animation that finishes when its own part is done and all its child effects have finished. The base
/// plays the children; each kind decides when its own part is done.
/// </summary>
public class PlayableUIEffect : SceneComponent, IPlayable, IDisposable
{
    public List<PlayableUIEffect> _children = [];

    private readonly ReactiveProperty<bool> _finished = new(false);
    private CompositeDisposable _sub = new();
    private bool _finishedSelf;
    private bool _finishedChildren;
    private StatsEffectContainer? _effectContainer;

    public ReadOnlyReactiveProperty<bool> Finished => _finished;

    /// <summary>The holder that plays this effect: it may offer particles and a bubble.</summary>
    protected StatsEffectContainer? EffectContainer => _effectContainer;

    public virtual void Play()
    {
        if (_sub.IsDisposed)
            _sub = new CompositeDisposable();
        else
            _sub.Clear();
        _finished.Value = false;
        _finishedSelf = false;
        _finishedChildren = _children.Count == 0;
        foreach (var child in _children)
        {
            child.Play();
            _sub.Add(child.Finished.Subscribe(this, static (_, self) => self.OnChildFinished()));
        }
    }

    public virtual void Initialize(StatsEffectContainer? container)
    {
        _effectContainer = container;
        foreach (var child in _children)
            child.Initialize(container);
    }

    /// <summary>Makes now, paused, what a first play would make, for an effect whose first play falls in a fight.</summary>
    public virtual void Prepare()
    {
        foreach (var child in _children)
            child.Prepare();
    }

    public virtual void Reset()
    {
        foreach (var child in _children)
            child.Reset();
    }

    public void FinishSelfAndWaitForChildren()
    {
        _finishedSelf = true;
        TryToFinish();
    }

    public void TryToFinish()
    {
        if (!_finishedSelf || !_finishedChildren)
            return;
        _finished.Value = true;
        _sub.Clear();
    }

    public void OnChildFinished()
    {
        if (_children.Count > 0 && !_children.TrueForAll(child => child.Finished.CurrentValue))
            return;
        _finishedChildren = true;
        TryToFinish();
    }

    public void Dispose() => _sub.Dispose();

    protected override void OnDestroyed() => Dispose();
}
