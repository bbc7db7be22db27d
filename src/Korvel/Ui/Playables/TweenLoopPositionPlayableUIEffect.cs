/*
 * Swings a rectangle between the anchored position read at creation and a set point, holding the
 * tween so that a replay, a reset or destruction can stop it.
 */
namespace Korvel.Ui.Playables;

/// <summary>Bobs to and fro without end, so it never finishes.</summary>
public class TweenLoopPositionPlayableUIEffect : TweenPlayableUIEffect
{
    public RectTransform? target;
    public Vector2 idlePunchDirection;

    private Vector2 _defaultPosition;
    private Tween? _tween;

    public override void Play()
    {
        base.Play();
        if (target is null)
            return;
        _tween?.Kill();
        // Back to the start first, or a replay in mid-swing would swing from wherever the last one
        // stopped.
        target.AnchoredPosition = _defaultPosition;
        _tween = target
            .TweenAnchoredPosition(idlePunchDirection, _duration)
            .WithEase(_ease)
            .WithLoops(Tween.Endless, LoopMode.Yoyo);
    }

    public override void Reset()
    {
        base.Reset();
        // The rectangle stays where it stopped until the next play.
        _tween?.Kill();
    }

    protected override void OnCreated() => _defaultPosition = target?.AnchoredPosition ?? Vector2.Zero;

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _tween?.Kill();
    }
}
