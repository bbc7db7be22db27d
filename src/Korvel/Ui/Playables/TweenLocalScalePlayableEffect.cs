namespace Korvel.Ui.Playables;

public class TweenLocalScalePlayableEffect : TweenPlayableUIEffect
{
    public RectTransform? _target;
    public Vector3 _targetScale = Vector3.One;

    private Vector3 _initialScale;

    // Kept and played again from the start at each play, so an effect shown over and over makes one tween.
    private ValueTween<Vector3>? _tween;

    public override void Play()
    {
        base.Play();
        if (_target is null)
        {
            _tween?.Kill();
            return;
        }
        _target.LocalScale = _initialScale;
        if (_tween is { IsActive: true })
            _tween.Retarget(_targetScale);
        else
            _tween = Finishing(_target.TweenScale(_targetScale, _duration)).Kept();
    }

    /// <summary>The tween is made and paused before it moves anything; a play starts it from the start scale.</summary>
    public override void Prepare()
    {
        base.Prepare();
        if (_target is null || _tween is not null)
            return;
        _tween = Finishing(_target.TweenScale(_targetScale, _duration)).Kept();
        _tween.Pause();
    }

    public override void Reset()
    {
        base.Reset();
        if (_target is null)
            return;
        _target.LocalScale = _initialScale;
        _tween?.Pause();
    }

    protected override void OnCreated() => _initialScale = _target?.LocalScale ?? Vector3.One;

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _tween?.Kill();
    }
}
