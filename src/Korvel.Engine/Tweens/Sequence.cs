namespace Korvel.Engine.Tweens;

/// <summary>A timeline of tweens and callbacks that plays as one tween. Its own ease is linear by default.</summary>
public sealed class Sequence() : Tween(0f, Ease.Linear)
{
    private readonly List<Item> _items = [];
    private float _lastPlace;
    private double _shown = Unstarted;

    // Only an endless sequence gives up: the last callback of a finite one may still have work to do.
    internal override bool IsOrphaned => base.IsOrphaned || (float.IsInfinity(TotalDuration) && HasOnlyOrphans());

    /// <summary>Places a tween at the current end. From then on the sequence drives it.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Places a tween where the item placed last begins.</summary>
    public Sequence Join(Tween tween) => Insert(_lastPlace, tween);

    public Sequence Insert(float time, Tween tween)
    {
        tween.Pause();
        TweenRunner.Remove(tween);
        _lastPlace = time + tween.Delay;
        return Place(new Item(_lastPlace, tween, null));
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastPlace = Duration;
        Duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        _lastPlace = time;
        return Place(new Item(time, null, callback));
    }

    /// <summary>Places a call at time 0, before everything already there.</summary>
    public Sequence PrependCallback(Action callback)
    {
        _items.Insert(0, new Item(0f, null, callback));
        return this;
    }

    private protected override void Show(double time, long laps)
    {
        if (time >= 0 && (Ease != Ease.Linear || EaseCurve is not null) && float.IsFinite(Duration))
            time = Math.Clamp(Eased(time), 0f, 1f) * (double)Duration;

        if (time >= _shown)
            ShowForward(time, laps);
        else
            ShowBackward(time, laps);
    }

    private void ShowForward(double time, long laps)
    {
        var (from, generation) = (_shown, Generation);
        _shown = time;
        for (var i = 0; i < _items.Count && _items[i].Start <= time && generation == Generation; i++)
        {
            var item = _items[i];
            if (item.Tween is { } tween)
                tween.Seek(time >= item.End ? tween.TotalDuration : time - item.Start, laps);
            else if (item.Start > from)
                Call(item.Callback);
        }
    }

    // Later tweens are undone first, so the earliest start value of a property is the one that stays.
    private void ShowBackward(double time, long laps)
    {
        _shown = time;
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            if (time < _items[i].End)
                _items[i].Tween?.Seek(time - _items[i].Start, laps);
        }
    }

    private Sequence Place(Item item)
    {
        _items.Insert(_items.FindLastIndex(other => other.Start <= item.Start) + 1, item);
        Duration = Math.Max(Duration, item.End);
        return this;
    }

    private bool HasOnlyOrphans()
    {
        var hasOrphan = false;
        foreach (var item in _items)
        {
            if (item.Tween is { IsOrphaned: false })
                return false;
            hasOrphan |= item.Tween is not null;
        }
        return hasOrphan;
    }

    private readonly record struct Item(float Start, Tween? Tween, Action? Callback)
    {
        public float End => Start + (Tween?.TotalDuration ?? 0f);
    }
}
