namespace Korvel.Ui.Playables;

public class TweenLocalScalePlayableEffect : TweenPlayableUIEffect
{
    public RectTransform? _target;
    public Vector3 _targetScale = Vector3.One;

    private Vector3 _initialScale;
    private Tween? _tween;

    public override void Play()
    {
        base.Play();
        _tween?.Kill();
        if (_target is null)
            return;
        _target.LocalScale = _initialScale;
        _tween = Finishing(_target.TweenScale(_targetScale, _duration));
    }

    public override void Reset()
    {
        base.Reset();
        if (_target is null)
            return;
        _target.LocalScale = _initialScale;
        _tween?.Kill();
    }

    protected override void OnCreated() => _initialScale = _target?.LocalScale ?? Vector3.One;
}
