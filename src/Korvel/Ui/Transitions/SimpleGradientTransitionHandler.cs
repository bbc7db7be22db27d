using Korvel.Ui.Gradients;

namespace Korvel.Ui.Transitions;

/// <summary>Tweens both colours of a gradient to the pair of each state; the pressed and disabled pairs apply only when added.</summary>
public sealed class SimpleGradientTransitionHandler : TransitionHandler
{
    public UIGradientSimple? _target;
    public float _duration;
    public Ease _ease = Ease.Linear;
    public Color _onNormalFirst;
    public Color _onNormalSecond;
    public bool _addOnPressed;
    public Color _onPressedFirst;
    public Color _onPressedSecond;
    public bool _addOnDisabled;
    public Color _onDisabledFirst;
    public Color _onDisabledSecond;

    private Tween? _firstColorTween;
    private Tween? _secondColorTween;

    public override void OnNormal() => StartTweens(_onNormalFirst, _onNormalSecond);

    public override void OnPressed()
    {
        if (_addOnPressed)
            StartTweens(_onPressedFirst, _onPressedSecond);
    }

    public override void OnDisabled()
    {
        if (_addOnDisabled)
            StartTweens(_onDisabledFirst, _onDisabledSecond);
    }

    /// <summary>Both tweens share duration and ease, so the redraw on each step of the second covers the first.</summary>
    public void StartTweens(Color first, Color second)
    {
        if (_target is not { } gradient)
            return;
        _firstColorTween?.Kill();
        _firstColorTween = Tween
            .To(() => gradient.m_color1, value => gradient.m_color1 = value, first, _duration)
            .WithEase(_ease)
            .WithTarget(gradient);
        _secondColorTween?.Kill();
        _secondColorTween = Tween
            .To(() => gradient.m_color2, value => gradient.m_color2 = value, second, _duration)
            .WithEase(_ease)
            .WithTarget(gradient)
            .OnUpdate(gradient.Rebuild);
    }
}
