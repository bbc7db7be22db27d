namespace Korvel.Ui.Handlers;

/// <summary>Makes a group usable and fades it in; with no time at all it appears at once, without a tween.</summary>
public sealed class CanvasGroupShowTransition : TweenTransition
{
    public CanvasGroup? canvasGroup;

    public override void Play()
    {
        if (canvasGroup is null)
            return;
        (canvasGroup.Interactable, canvasGroup.BlocksRaycasts) = (true, true);
        if (info.delay <= 0 && info.duration <= 0)
        {
            canvasGroup.Alpha = 1;
            return;
        }
        canvasGroup.Alpha = 0;
        Tween.Restart();
    }

    protected override Tween BaseTween() =>
        (canvasGroup ?? throw new InvalidOperationException("A group transition needs its group.")).TweenAlpha(
            1,
            info.duration
        );
}
