/*
 * Fades a canvas group from its current alpha to a target; the tween's completion reports the
 * effect finished, and a reset restores the alpha read at creation.
 */
namespace Korvel.Ui.Playables;

public class TweenGroupAlphaPlayableEffect : TweenPlayableUIEffect
{
    public CanvasGroup? _graphic;
    public float _targetAlpha;

    private float _initialAlpha;

    public override void Play()
    {
        base.Play();
        if (_graphic is not null)
            Finishing(_graphic.TweenAlpha(_targetAlpha, _duration));
    }

    public override void Reset()
    {
        base.Reset();
        if (_graphic is not null)
            _graphic.Alpha = _initialAlpha;
    }

    protected override void OnCreated() => _initialAlpha = _graphic?.Alpha ?? 1;
}
