using Korvel.Ui.Screens;

namespace Korvel.Ui.Elements;

/// <summary>Runs one endless decorative tween while shown, and resumes it where it stopped at the next show.</summary>
public abstract class TweenElement : UIElement
{
    public bool startOnStart = true;

    private Tween? tween;

    public Tween Tween => tween ??= CreateTween().Kept();

    protected abstract Tween CreateTween();

    protected override void OnStarted()
    {
        if (startOnStart)
            Tween.Play();
    }

    protected override void OnShow(object? obj, TransitionMode mode) => Tween.Play();

    protected override void OnHide(TransitionMode mode) => Tween.Pause();

    protected override void OnDestroyed() => tween?.Kill();
}
