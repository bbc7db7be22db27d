using Korvel.Agents.Stats;
using StatChange = Korvel.Agents.AI.StatChange;

namespace Korvel.Ui.Playables;

/// <summary>
/// Shows a recruit's stat changes as popups stacked in a column, started one after another with a fixed stagger, and
/// tells its caller once all have played and a short linger has passed. Clearing stops a show silently.
/// </summary>
public abstract class StatsEffectContainer : SceneComponent, IVFXPlayable
{
    public ColoredStatChangedEffect? statsChangedPrefab;
    public VerticalLayout? verticalGroup;
    public float delayAfterComplete;
    public float defaultDelay;
    public List<ParticleSystem> particlesEffects = [];

    private CancellationTokenSource _tokenSource = new();
    private List<IFinishedPlayable>? _finishablePlayables;

    public event Action? OnAllEffectsCompelete;

    public virtual IReadOnlyList<ParticleSystem> Particles => particlesEffects;

    /// <summary>Nothing is left to show.</summary>
    public abstract bool IsFree { get; }

    public abstract void OnAddStatsChanged(List<StatValue> changes);

    public abstract void OnAddStatsChanged(List<StatChange> changes);

    public virtual void DoClearAndHide()
    {
        ClearPreviousStats();
        OnAllEffectsCompelete = null;
        _tokenSource.Cancel();
        _tokenSource.Dispose();
        _tokenSource = new CancellationTokenSource();
    }

    public virtual void OnShowStatsChanged(Action? callback) => WaitForShown(callback);

    /// <summary>Kinds that start their show in <see cref="OnShowStatsChanged"/> wait for it through this.</summary>
    protected void WaitForShown(Action? callback)
    {
        if (_finishablePlayables is null)
            return;
        if (_finishablePlayables.Count == 0)
            callback?.Invoke();
        else
            WaitToAllFinished(callback).Forget();
    }

    public void ClearPreviousStats()
    {
        if (_finishablePlayables is null)
            return;
        foreach (var popup in _finishablePlayables)
            popup.Delete();
        _finishablePlayables.Clear();
    }

    public ColoredStatChangedEffect? GetFreeStatInstance() =>
        verticalGroup is null || statsChangedPrefab is null
            ? null
            : Cloner.Instantiate(statsChangedPrefab, verticalGroup.Transform);

    public async Task WaitToPlayEffect(float delay, IPlayable? effect)
    {
        if (effect is null)
            return;
        await Wait.Seconds(delay, _tokenSource.Token);
        effect.Play();
    }

    public async Task WaitToAllFinished(Action? onComplete)
    {
        var token = _tokenSource.Token;
        var popups = _finishablePlayables;
        // A newer show replaces the list; the wait for the old one then ends without a word.
        await Wait.Until(() => _finishablePlayables != popups || AllFinished(popups), token);
        if (_finishablePlayables != popups)
            return;
        OnAllEffectsCompelete?.Invoke();
        await Wait.Seconds(delayAfterComplete, token);
        onComplete?.Invoke();
    }

    /// <summary>
    /// Starts one show: the previous popups go, then each change that <paramref name="isShown"/> keeps gets a popup,
    /// filled by <paramref name="fill"/> and started <see cref="defaultDelay"/> seconds after the one before. When no
    /// popup can be made the caller is told at once and the show stops (false); otherwise the kind goes on to wait
    /// for the popups through <see cref="WaitForShown"/>.
    /// </summary>
    protected bool ShowChanges<T>(
        IEnumerable<T> changes,
        Func<T, bool> isShown,
        Action<ColoredStatChangedEffect, T> fill,
        Action? callback
    )
    {
        ClearPreviousStats();
        var popups = _finishablePlayables = [];
        var k = 0;
        foreach (var change in changes)
        {
            if (!isShown(change))
                continue;
            k++;
            if (GetFreeStatInstance() is not { } popup)
            {
                callback?.Invoke();
                return false;
            }
            fill(popup, change);
            popup.InitializeStatsEffect(this);
            popups.Add(popup);
            WaitToPlayEffect(defaultDelay * k, popup).Forget();
        }
        return true;
    }

    protected override void OnDestroyed()
    {
        _tokenSource.Cancel();
        _tokenSource.Dispose();
    }

    private static bool AllFinished(List<IFinishedPlayable>? popups)
    {
        if (popups is null)
            return false;
        foreach (var popup in popups)
            if (popup is not SceneComponent { } live || !live.IsAlive() || !popup.Finished.CurrentValue)
                return false;
        return true;
    }
}
