namespace Korvel.Ui.Transitions;

/// <summary>Gives a graphic the colour effect of each state, such as grey when disabled.</summary>
public sealed class UIEffectTransition : TransitionHandler
{
    public ColorEffect? uiEffect;
    public ColorEffectMode normalMode;
    public ColorEffectMode pressedMode;
    public ColorEffectMode disabledMode;

    public override void OnNormal() => Set(normalMode);

    public override void OnPressed() => Set(pressedMode);

    public override void OnDisabled() => Set(disabledMode);

    private void Set(ColorEffectMode mode)
    {
        if (uiEffect is not null)
            uiEffect.Mode = mode;
    }

    protected override void OnCreated() => uiEffect ??= Get<ColorEffect>();
}
