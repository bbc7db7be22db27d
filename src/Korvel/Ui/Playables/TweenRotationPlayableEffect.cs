/*
 * Turns a rectangle to a set angle about z; the tween's completion ends the effect, and a reset
 * restores the rotation read at creation.
 */
namespace Korvel.Ui.Playables;

public class TweenRotationPlayableEffect : TweenPlayableUIEffect
{
    public RectTransform? _target;
    public float _rotationZDeg;

    private Quaternion _initialRotation = Quaternion.Identity;

    public override void Play()
    {
        base.Play();
        // The x and y angles go to 0 as well.
        if (_target is not null)
            Finishing(_target.TweenLocalRotation(new(0, 0, _rotationZDeg), _duration));
    }

    public override void Reset()
    {
        base.Reset();
        if (_target is not null)
            _target.LocalRotation = _initialRotation;
    }

    protected override void OnCreated() => _initialRotation = _target?.LocalRotation ?? Quaternion.Identity;
}
