namespace Korvel.Ui.Playables;

/// <summary>An effect whose own part is one tween.</summary>
public abstract class TweenPlayableUIEffect : PlayableUIEffect
{
    public Ease _ease = Ease.OutQuad;
    public float _duration = 2;

    protected T Finishing<T>(T tween)
        where T : Tween => tween.WithEase(_ease).OnComplete(FinishSelfAndWaitForChildren);
}
