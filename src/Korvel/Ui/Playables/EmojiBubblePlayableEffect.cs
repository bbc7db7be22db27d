/*
 * Plays a punch tween on the bubble its holder offers and marks its own part done when the tween
 * completes. The holder arrives through Initialize, which therefore has to run before Play for the
 * bubble to be found.
 */
namespace Korvel.Ui.Playables;

/// <summary>Punches the scale of its holder's bubble; without a bubble it is done at once.</summary>
public class EmojiBubblePlayableEffect : PlayableUIEffect
{
    public Vector3 bubblePunch = new(0.2f, 0.2f, 0);
    public Vector3 defaultSize = Vector3.One;
    public float duration = 0.5f;
    public int vibroCount = 10;
    public float elasticy = 1;
    public Ease easyType = Ease.OutQuad;

    private Tween? _animation;

    public override void Play()
    {
        base.Play();
        if ((EffectContainer as IBubbleRectable)?.BubbleRect is not { } bubble)
        {
            FinishSelfAndWaitForChildren();
            return;
        }
        // A punch killed midway leaves the scale wherever it was, so the scale returns to the
        // default size before the next punch starts from it.
        if (_animation is not null)
        {
            _animation.Kill();
            bubble.LocalScale = defaultSize;
        }
        _animation = bubble
            .PunchScale(bubblePunch, duration, vibroCount, elasticy)
            .WithEase(easyType)
            .OnComplete(FinishSelfAndWaitForChildren);
    }
}
