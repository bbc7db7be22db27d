/*
 * Shows a module's name beside its progress, drawn as a bar and as a percentage. OnShow gives both
 * outputs the same rate, the bar as it is and the label through Percent. Hiding empties the bar.
 */
using System.Globalization;
using Korvel.Ui.Progress;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>
/// The rate is a share in which 1 means 100%; Percent does not clamp it, so 1.2 reads 120%.
/// </summary>
public readonly record struct ModuleDescriptionData(string ModuleNameLocalized, float ModuleProgressRate);

/// <summary>The module's name and how far its facilities are upgraded, in percent.</summary>
public sealed class ModuleDescriptionPanel : UIElement<ModuleDescriptionData>
{
    public Label? moduleName;
    public StretchProgressBar? progressBar;
    public Label? progressPercent;

    protected override void OnShow(ModuleDescriptionData obj)
    {
        if (moduleName is not null)
            moduleName.Text = obj.ModuleNameLocalized;
        progressBar?.SetValue(obj.ModuleProgressRate);
        if (progressPercent is not null)
            progressPercent.Text = Percent(obj.ModuleProgressRate);
    }

    /// <summary>Rounded half to even, so that 0.125 reads 12% and 0.375 reads 38%.</summary>
    public static string Percent(float rate) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0}%",
            (int)Math.Round((decimal)rate * 100, MidpointRounding.ToEven)
        );

    protected override void OnHide(TransitionMode mode) => progressBar?.SetValue(0);
}
