namespace Korvel.Shell.Effects;

/// <summary>Writes a count on a badge over a thing, and hides the badge at zero unless it was asked to show it.</summary>
public sealed class NumberIndicatorHandler : VisualEffectHandler
{
    public Label? _label;
    public Canvas? _toShowHide;

    public override void OnPlay(object? context)
    {
        if (context is not NumberEffectSettings settings)
            return;
        if (_label is not null)
            _label.Text = settings.value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_toShowHide is not null)
            _toShowHide.Enabled = settings.value != 0 || settings.showZero;
    }
}
