/*
 * Turns the opacity level into a target alpha, then tweens the background there from whatever
 * alpha it has now, so new settings in mid-fade carry on without a jump.
 */
namespace Korvel.Screens.Hud;

/// <summary>Fades the popup's background to the darkness its settings ask for.</summary>
public sealed class PopupScreenBackgroundOpacitySetter : PopupSettingsHandler
{
    public float _opaqueAlpha = 0.66f;
    public float _transparentAlpha = 0.25f;
    public required Image _bg;

    /// <summary>Alpha units a second.</summary>
    public float fadeSpeed = 1;

    private Tween? _fade;

    public override void OnSettingsSet(PopupSettings settings)
    {
        var target = settings.Opacity switch
        {
            PopupSettings.OpacityLevel.Dark => _opaqueAlpha,
            PopupSettings.OpacityLevel.Light => _transparentAlpha,
            PopupSettings.OpacityLevel.CompletelyTransparent => 0,
            PopupSettings.OpacityLevel.Custom => settings.CustomOpacity,
            _ => throw new NotImplementedException($"No background for the opacity level {settings.Opacity}."),
        };
        // Two live tweens would both write the image's colour, so the old one ends first.
        _fade?.Kill();
        var current = _bg.Color.A;
        // The duration is distance over speed: from 0.66 to 0.25 at speed 1 takes 0.41 seconds.
        _fade = Tween
            .To(
                () => _bg.Color.A,
                alpha => _bg.Color = _bg.Color.WithAlpha(alpha),
                target,
                MathF.Abs(current - target) / fadeSpeed
            )
            .WithTarget(this);
    }
}
