namespace Korvel.Services.Timers;

/// <summary>A progress set from outside, which only moves forward unless forced.</summary>
public sealed class ManualProgress : IProgress
{
    public float Progress { get; private set; }

    public void SetProgress(float progress, bool force)
    {
        if (force || progress > Progress)
            Progress = progress;
    }
}
