namespace Korvel.Shell.Effects;

/// <summary>Writes whatever the effect was played with.</summary>
public sealed class SimpleTextVisualEffectHandler : VisualEffectHandler
{
    public Label? text;

    public override void OnPlay(object? context)
    {
        if (text is not null)
            text.Text = context?.ToString() ?? "";
    }
}
