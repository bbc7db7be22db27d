namespace Korvel.Ui.Transitions;

/// <summary>Sets a text to the colour of each state at once; the pressed and disabled colours apply only when switched on.</summary>
public sealed class TextColorTransition : TransitionHandler
{
    public Label? text;
    public Color normal;
    public bool enablePressedTransition;
    public Color pressed;
    public bool enableDisabledTransition;
    public Color disabled;

    public override void OnNormal() => Set(normal);

    public override void OnPressed()
    {
        if (enablePressedTransition)
            Set(pressed);
    }

    public override void OnDisabled()
    {
        if (enableDisabledTransition)
            Set(disabled);
    }

    private void Set(Color color)
    {
        if (text is not null)
            text.Color = color;
    }
}
