namespace Korvel.Ui.Transitions;

/// <summary>Writes a control's state in words, as a switch's "On" and "Off"; a press leaves the words as they are.</summary>
public sealed class StateTextTransition : TransitionHandler
{
    public Label? label;
    public string normalText = "";
    public string disabledText = "";

    public override void OnNormal() => Write(normalText);

    public override void OnPressed() { }

    public override void OnDisabled() => Write(disabledText);

    private void Write(string text)
    {
        if (label is not null)
            label.Text = text;
    }

    protected override void OnCreated() => label ??= Get<Label>();
}
