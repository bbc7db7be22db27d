/*
 * Play cuts input first, then sets alpha to 0 directly when there is neither delay nor duration,
 * and otherwise restarts the inherited tween, which BaseTween aims at 0.
 */
namespace Korvel.Ui.Handlers;

/// <summary>Makes a group unusable at once and fades it out, unless it is already invisible.</summary>
public sealed class CanvasGroupHideTransition : TweenTransition
{
    public CanvasGroup? canvasGroup;

    public override void Play()
    {
        if (canvasGroup is null)
            return;
        (canvasGroup.Interactable, canvasGroup.BlocksRaycasts) = (false, false);
        if (info.delay <= 0 && info.duration <= 0)
        {
            canvasGroup.Alpha = 0;
            return;
        }
        if (canvasGroup.Alpha <= 0)
            return;
        // A visible group fades from full, so one at 0.4 jumps to 1 first.
        canvasGroup.Alpha = 1;
        Tween.Restart();
    }

    protected override Tween BaseTween() =>
        (canvasGroup ?? throw new InvalidOperationException("A group transition needs its group.")).TweenAlpha(
            0,
            info.duration
        );
}
