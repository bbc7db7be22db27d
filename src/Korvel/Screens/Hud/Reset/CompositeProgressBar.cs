using Korvel.Ui.Progress;

namespace Korvel.Screens.Hud;

/// <summary>Shows one value on several bars at once.</summary>
public sealed class CompositeProgressBar : ProgressBar
{
    public ProgressBar[] _bars = [];

    public override void SetValue(float value)
    {
        Progress = value;
        foreach (var bar in _bars)
            bar.SetValue(value);
    }
}
