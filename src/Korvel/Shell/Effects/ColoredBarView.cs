using Korvel.Ui.Colors;
using Korvel.Ui.Progress;

namespace Korvel.Shell.Effects;

/// <summary>A bar that paints itself in its first colours from a threshold up, and in its second below it.</summary>
public class ColoredBarView : Displayable, IBar
{
    public ProgressBar? progressBar;
    public float minValue;
    public ColoredState? backgroundColored;
    public ColoredState? barColored;

    public void SetBarValue(float value)
    {
        progressBar?.SetValue(value);
        var high = value >= minValue;
        backgroundColored?.OnUpdate(high);
        barColored?.OnUpdate(high);
    }
}
