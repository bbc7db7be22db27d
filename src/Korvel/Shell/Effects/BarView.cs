using Korvel.Ui.Progress;

namespace Korvel.Shell.Effects;

/// <summary>A bar from 0 to 1 drawn by a progress bar widget.</summary>
public class BarView : Displayable, IBar
{
    public ProgressBar? _progressBar;

    public virtual void SetBarValue(float value) => _progressBar?.SetValue(value);
}
