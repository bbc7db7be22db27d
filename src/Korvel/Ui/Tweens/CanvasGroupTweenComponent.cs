/*
 * Adds an alpha tween to an authored sequence, together with callbacks that set the starting alpha
 * and switch the group's input on or off. Around an editor preview it saves and restores the alpha
 * when a start is set.
 */
namespace Korvel.Ui.Tweens;

/// <summary>Fades a group; fading in makes it usable where the fade is placed, fading out makes it unusable there.</summary>
public sealed class CanvasGroupTweenComponent : TweenComponent
{
    public CanvasGroup? canvasGroup;
    public bool setStartAlpha;
    public float startAlpha;
    public float targetAlpha;

    private float cacheAlpha;

    public override void HandleSequence(Sequence sequence, SequenceStep step, float startTime)
    {
        if (canvasGroup is not { } group)
            return;
        if (setStartAlpha)
            sequence.PrependCallback(() => group.Alpha = startAlpha);
        // The target alpha decides: 1 switches input on, 0 switches it off, and a value from 0.1
        // to 0.5, such as 0.3, leaves it as it was. The callback is appended before the fade, so
        // an appended fade begins with the switch already made.
        if (targetAlpha > 0.5f)
            sequence.AppendCallback(() => (group.Interactable, group.BlocksRaycasts) = (true, true));
        else if (targetAlpha < 0.1f)
            sequence.AppendCallback(() => (group.Interactable, group.BlocksRaycasts) = (false, false));
        Add(group.TweenAlpha(targetAlpha, duration).WithEase(ease), sequence, step.mode, startTime);
    }

    public override string Description() =>
        string.Format(
            "Alpha {0} {1} in {2}s",
            canvasGroup?.SceneObject.Name ?? "null",
            NumberText.Of(targetAlpha),
            NumberText.Of(duration)
        );

    public override void OnBeforeEditorPlay()
    {
        if (setStartAlpha && canvasGroup is not null)
            cacheAlpha = canvasGroup.Alpha;
    }

    public override void OnBeforeEditorRewind()
    {
        if (setStartAlpha && canvasGroup is not null)
            canvasGroup.Alpha = cacheAlpha;
    }

    protected override void OnCreated() => canvasGroup ??= Get<CanvasGroup>();
}
