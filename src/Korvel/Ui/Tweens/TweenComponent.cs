namespace Korvel.Ui.Tweens;

/// <summary>A kind of step that lives on an object and adds its own tween to authored sequences.</summary>
public abstract class TweenComponent : SceneComponent, IAlias
{
    public float duration = 0.2f;
    public float delay;
    public Ease ease = Ease.OutQuad;

    public virtual string Alias => string.Format("{0}   {1}", Description(), SceneObjectId);

    public string Des => Description();

    private int SceneObjectId => IsAttached ? SceneObject.GetHashCode() : 0;

    public float TotalDuration() => delay > 0 ? delay + duration : duration;

    /// <summary>Places a tween of this kind; joined, it starts with its group at <paramref name="startTime"/>.</summary>
    public void Add(Tween tween, Sequence sequence, TweenMode mode, float startTime)
    {
        if (delay > 0)
            tween.WithDelay(delay);
        if (mode == TweenMode.Join)
            sequence.Insert(startTime, tween);
        else
            sequence.Append(tween);
    }

    public abstract void HandleSequence(Sequence sequence, SequenceStep step, float startTime);

    public abstract string Description();

    public virtual void OnBeforeEditorPlay() { }

    public virtual void OnBeforeEditorRewind() { }
}
