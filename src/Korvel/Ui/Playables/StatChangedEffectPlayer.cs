/*
 * Takes a popup for each change from the idle stack, or clones one, then places it, sets its icon
 * and sign, and plays it. A popup sits in the playing set while it runs; when its Finished turns
 * true, Release resets it and pushes it onto the stack. The subscription behind this is made once,
 * at cloning, and serves every reuse until destruction disposes it.
 */
using Korvel.Agents.AI;

namespace Korvel.Ui.Playables;

/// <summary>
/// Shows a row of stat popups centred on a start point, one per change. Popups are kept and reused once they have
/// played to their end.
/// </summary>
public class StatChangedEffectPlayer : SceneComponent, IStatChangedEffectPlayer
{
    public StatChangedEffect? _statChangedEffectPrefab;
    public RectTransform? _effectsStartPoint;

    private readonly Stack<StatChangedEffect> _availableStatChangedEffects = new();
    private readonly HashSet<StatChangedEffect> _playingStatChangedEffects = [];
    private readonly CompositeDisposable _sub = new();

    public virtual void PlayStatChangedEffect(IReadOnlyList<StatChange> changes)
    {
        for (var i = 0; i < changes.Count; i++)
        {
            // Take gives null only when no popup is idle and the prefab or start point is unset;
            // the remaining changes are then skipped.
            if (Take() is not { } popup)
                return;
            // This comes before Play because a popup without children finishes inside Play, and
            // Release ignores a popup that is not in the set, which would then never return to the
            // stack.
            _playingStatChangedEffects.Add(popup);
            Place(popup, i, changes.Count);
            var change = changes[i];
            popup.SetStatType(change.Stat);
            popup.SetChangeSign(change.After > change.Before);
            popup.Play();
        }
    }

    protected override void OnDestroyed() => _sub.Dispose();

    private StatChangedEffect? Take()
    {
        if (_availableStatChangedEffects.TryPop(out var idle))
            return idle;
        if (_statChangedEffectPrefab is null || _effectsStartPoint is null)
            return null;
        var popup = Cloner.Instantiate(_statChangedEffectPrefab, _effectsStartPoint.Transform);
        // Finished starts as false, so subscribing releases nothing yet. Each Play sets it to
        // false again, which lets the next finish come through.
        _sub.Add(
            popup
                .Finished.Where(finished => finished)
                .Subscribe((this, popup), static (_, sent) => sent.Item1.Release(sent.popup))
        );
        return popup;
    }

    private void Release(StatChangedEffect popup)
    {
        if (!_playingStatChangedEffects.Remove(popup))
            return;
        popup.Reset();
        _availableStatChangedEffects.Push(popup);
    }

    private void Place(StatChangedEffect popup, int index, int count)
    {
        // The popup returns to the start point first, because the offset is added to its local
        // position and a reused popup would otherwise drift further with each play.
        var start = _effectsStartPoint!;
        (popup.Transform.Position, popup.Transform.Rotation) = (start.Position, start.Rotation);
        var width = popup.SceneObject.RectTransform.Size.X;
        var gap = width / 3;
        // Centres the row on the start point. With a width of 30 the gap is 10, and three popups
        // span 110, so their centres lie at -40, 0 and 40.
        var x = (width + gap) * index + width / 2 - (count * width + gap * (count - 1)) / 2;
        popup.Transform.LocalPosition += new Vector3(x, 0, 0);
    }
}
