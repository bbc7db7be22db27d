using Korvel.Ui.Screens;

namespace Korvel.Quests.Tutorials;

/// <summary>A shade behind a tutorial's message, faded in to the darkness it is shown with.</summary>
public sealed class BackgroundElement : UIElement
{
    /// <summary>Seconds of the fade.</summary>
    public const float Duration = 0.3f;

    public Image? picture;

    /// <summary>The context is the opacity to reach, a float.</summary>
    protected override void OnShow(object? obj, TransitionMode mode)
    {
        if (picture is null)
            return;
        picture.Enabled = true;
        Tween.KillAllOf(picture);
        var target = obj is float opacity ? opacity : picture.Color.A;
        Tween
            .To(() => picture.Color.A, alpha => picture.Color = picture.Color.WithAlpha(alpha), target, Duration)
            .WithEase(Ease.OutSine)
            .WithTarget(picture);
    }

    protected override void OnHide(TransitionMode mode)
    {
        base.OnHide(mode);
        if (picture is not null)
            picture.Enabled = false;
    }
}
