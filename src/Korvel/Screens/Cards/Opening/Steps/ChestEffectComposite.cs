/*
 * Runs its steps through a queue whose head is the step in progress. Play refills the queue and
 * PlayChild starts the head; when that step finishes, OnCurrentEffectFinished drops it and starts
 * the next, and an empty queue finishes the composite. _subscribed holds the one step listened to,
 * so each finish advances the queue once.
 */
namespace Korvel.Screens.Cards;

/// <summary>Plays its steps one after another; a skip fast-forwards through them up to the first that waits.</summary>
public sealed class ChestEffectComposite : ChestOpenEffectStep
{
    public ChestOpenEffectStep[] _effectStages = [];

    private Queue<ChestOpenEffectStep> _effectStagesQueue = new();
    private ChestOpenEffectStep? _currentEffect;
    private ChestOpenEffectStep? _subscribed;

    /// <summary>
    /// Counts the current step too, since it stays in the queue until it finishes.
    /// </summary>
    public int EffectLeftCount => _effectStagesQueue.Count;

    public ChestOpenEffectStep? CurrentEffect => _currentEffect;

    public override void Play()
    {
        base.Play();
        _effectStagesQueue = new Queue<ChestOpenEffectStep>(_effectStages);
        ClearComposite();
        PlayChild();
    }

    /// <summary>Never completes the composite's effect at once, so it always answers false.</summary>
    public override bool Skip()
    {
        // Works on a copy, because removing from the queue being enumerated would throw. With
        // steps A, B, C where A skips and B refuses, B and C remain and B stays subscribed as the
        // current step.
        var left = new Queue<ChestOpenEffectStep>(_effectStagesQueue);
        foreach (var step in _effectStagesQueue)
        {
            // The step that is current already listens; a second subscription would advance the composite twice.
            Subscribe(step);
            if (!step.Skip())
                break;
            Unsubscribe(step);
            left.Dequeue();
        }
        _effectStagesQueue = left;
        if (left.Count == 0)
        {
            _currentEffect = null;
            Finish();
        }
        else
            _currentEffect = left.Peek();
        return false;
    }

    /// <summary>
    /// Stops without raising OnFinished, so whoever was waiting on the composite is dropped, not
    /// notified.
    /// </summary>
    public override void Reset()
    {
        Playing = false;
        ClearOnFinishedEvent();
        _subscribed = null;
        _currentEffect = null;
        _effectStagesQueue.Clear();
        foreach (var stage in _effectStages)
            stage.Reset();
    }

    public void FinishCurrentStep() => _currentEffect?.Finish();

    private void ClearComposite()
    {
        _subscribed = null;
        foreach (var stage in _effectStages)
            stage.ClearOnFinishedEvent();
    }

    private void PlayChild()
    {
        if (_effectStagesQueue.Count == 0)
        {
            _currentEffect = null;
            Finish();
            return;
        }
        var step = _currentEffect = _effectStagesQueue.Peek();
        // Subscribes before playing because many steps finish inside Play, and a later
        // subscription would miss that.
        Subscribe(step);
        // Playing a step that is already running would finish it first and so advance the queue.
        if (!step.Playing)
            step.Play();
    }

    private void OnCurrentEffectFinished()
    {
        if (_currentEffect is not null)
            Unsubscribe(_currentEffect);
        if (_effectStagesQueue.Count > 0)
            _effectStagesQueue.Dequeue();
        _currentEffect = null;
        PlayChild();
    }

    private void Subscribe(ChestOpenEffectStep step)
    {
        if (_subscribed == step)
            return;
        if (_subscribed is not null)
            _subscribed.OnFinished -= OnCurrentEffectFinished;
        step.OnFinished += OnCurrentEffectFinished;
        _subscribed = step;
    }

    private void Unsubscribe(ChestOpenEffectStep step)
    {
        if (_subscribed != step)
            return;
        step.OnFinished -= OnCurrentEffectFinished;
        _subscribed = null;
    }
}
