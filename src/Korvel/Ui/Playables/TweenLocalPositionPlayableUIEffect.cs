/*
 * Slides a rectangle by an offset, its tween's completion ending the effect.
 */
namespace Korvel.Ui.Playables;

/// <summary>Moves by an offset from wherever it is.</summary>
public class TweenLocalPositionPlayableUIEffect : TweenPlayableUIEffect
{
    public RectTransform? _target;
    public Vector2 _finalOffset;

    public override void Play()
    {
        base.Play();
        // Completed plays add up: from x 5, an offset of 10 ends at 15, then at 25.
        if (_target is not null)
            Finishing(_target.TweenLocalPosition(_target.LocalPosition + new Vector3(_finalOffset, 0), _duration));
    }
}
