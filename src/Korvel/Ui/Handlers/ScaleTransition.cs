namespace Korvel.Ui.Handlers;

/// <summary>Scales a rectangle from one size to another as its element comes or goes.</summary>
public sealed class ScaleTransition : TweenTransition
{
    public float from = 1;
    public float to = 1;
    public RectTransform? transform;

    public override void Play()
    {
        if (transform is null)
            return;
        transform.LocalScale = new(from, from, 1);
        Tween.Restart();
    }

    protected override Tween BaseTween() =>
        (transform ?? throw new InvalidOperationException("A scale transition needs its rectangle.")).TweenScale(
            to,
            info.duration
        );
}
