/*
 * Slides a rectangle to a fixed local position, the tween's completion ending the effect, and on
 * reset puts it back where it stood at creation.
 */
namespace Korvel.Ui.Playables;

/// <summary>Moves to a fixed local position.</summary>
public class TweenMovePositionPlayableUIEffect : TweenPlayableUIEffect
{
    public RectTransform? target;
    public Vector2 finalPosition;

    private Vector3 _initialPosition;

    public override void Play()
    {
        base.Play();
        // Depth is tweened too, to z 0.
        if (target is not null)
            Finishing(target.TweenLocalPosition(new Vector3(finalPosition, 0), _duration));
    }

    public override void Reset()
    {
        base.Reset();
        if (target is not null)
            target.LocalPosition = _initialPosition;
    }

    protected override void OnCreated() => _initialPosition = target?.LocalPosition ?? Vector3.Zero;
}
