namespace Korvel.Ui.Transitions;

/// <summary>Gives texts a dull material while their control is disabled. Pressing keeps the current one.</summary>
public sealed class FontMaterialTransition : TransitionHandler
{
    public TextMaterial? normal;
    public TextMaterial? disabled;
    public Label[] texts = [];

    public override void OnNormal() => Apply(normal);

    public override void OnPressed() { }

    public override void OnDisabled() => Apply(disabled);

    private void Apply(TextMaterial? material)
    {
        foreach (var text in texts)
            text.Material = material;
    }
}
