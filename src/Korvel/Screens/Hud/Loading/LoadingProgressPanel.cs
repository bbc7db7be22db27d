using Korvel.Ui.Progress;

namespace Korvel.Screens.Hud;

/// <summary>
/// Fills the bar towards the target at the speed in use. It never passes the target, and moves back only on a reset:
/// a target below the bar leaves the bar where it is.
/// </summary>
public sealed class LoadingProgressPanel : SceneComponent
{
    /// <summary>Fill per second until a step gives its own.</summary>
    public float speed = 0.23f;

    public ProgressBar? progress;

    private float target;
    private bool filling;
    private float actualSpeed = -1;

    public float Target => target;

    public float Value => progress?.Progress ?? 0;

    public float ActualSpeed => actualSpeed;

    public void SetLoadingData(LoadingData data)
    {
        if (data.loadingSpeed > 0)
            actualSpeed = data.loadingSpeed;
        else if (actualSpeed < 0)
            actualSpeed = speed;
        target = data.progress;
        filling = false;
        if (data.reset)
            SetBar(0);
        filling = true;
    }

    public void Stop() => filling = false;

    public void Reset()
    {
        filling = false;
        target = 0;
        SetBar(0);
    }

    protected override void OnUpdate()
    {
        if (!filling || progress is null)
            return;
        var bar = progress.Progress;
        if (bar >= target)
            return;
        SetBar(MathF.Min(target, bar + Time.DeltaTime * actualSpeed));
    }

    private void SetBar(float value)
    {
        progress?.SetValue(value);
    }
}
