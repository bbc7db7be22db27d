/*
 * Runs the effects of a list in order. Play fills a working queue and PlayNext takes one effect,
 * subscribes to its Finished and plays it; that effect's finish calls PlayNext again, until an
 * empty queue sets this object's own Finished. InitializeStatsEffect hands the holder to the
 * effects and belongs before Play. Reset and destruction both go through Dispose, which ends the
 * subscriptions.
 */
namespace Korvel.Ui.Playables;

/// <summary>Plays its effects one after another and finishes after the last.</summary>
public class QueuePlayableUIEffect : SceneComponent, IPlayable, IDisposable, IFinishedPlayable
{
    public List<PlayableUIEffect> effectsList = [];

    private readonly CompositeDisposable _sub = new();
    private readonly ReactiveProperty<bool> _finished = new(false);
    private readonly Queue<PlayableUIEffect> _effectsQueue = new();
    private PlayableUIEffect? _currentEffect;
    private StatsEffectContainer? _statsContainer;

    public ReadOnlyReactiveProperty<bool> Finished => _finished;

    public virtual void Play()
    {
        _finished.Value = false;
        _effectsQueue.Clear();
        // The queue is a copy, so playing uses it up without touching the authored list. An empty
        // list finishes at once in PlayNext.
        foreach (var effect in effectsList)
            _effectsQueue.Enqueue(effect);
        PlayNext();
    }

    public virtual void Reset()
    {
        _finished.Value = false;
        // Dispose clears the current effect, so it is read first to leave something to reset.
        var current = _currentEffect;
        Dispose();
        current?.Reset();
    }

    /// <summary>A disposed queue is not played again; its owner deletes it.</summary>
    public void Dispose()
    {
        _sub.Dispose();
        _finished.Dispose();
        _currentEffect = null;
    }

    public void Delete()
    {
        if (SceneObject.IsAlive())
            SceneObject.Destroy();
    }

    public void InitializeStatsEffect(StatsEffectContainer container)
    {
        _statsContainer = container;
        // Only effects in the list at this moment receive the holder; one added later needs its
        // own Initialize.
        foreach (var effect in effectsList)
            effect.Initialize(container);
    }

    protected override void OnDestroyed() => Dispose();

    private void PlayNext()
    {
        if (_effectsQueue.Count == 0)
        {
            _finished.Value = true;
            return;
        }
        var effect = _effectsQueue.Dequeue();
        _currentEffect = effect;
        // An effect still marked finished from an earlier play is passed over at once.
        _sub.Add(
            effect
                .Finished.Where(static finished => finished)
                .Take(1)
                .Subscribe(this, static (_, self) => self.PlayNext())
        );
        // An effect may finish inside its own Play, as a StatChangedEffect without children does.
        // PlayNext then runs again within this call, and the current effect may already be a later
        // one when it returns.
        effect.Play();
    }
}
