using Korvel.Shell.Effects;

namespace Korvel.Bases.Facilities;

/// <summary>An interaction's progress bar, filled from empty to full over the interaction's time; it takes itself down when full.</summary>
public sealed class InteractionProgress : IDisposable
{
    private readonly IBar? bar;
    private readonly float duration;
    private IDisposable? ticking;
    private float elapsed;

    public InteractionProgress(IBar? bar, float duration)
    {
        (this.bar, this.duration) = (bar, duration);
        bar?.SetBarValue(0f);
        bar?.Show();
        ticking = FrameStreams.EveryUpdate().Subscribe(this, static (_, self) => self.Tick());
    }

    /// <summary>From 0 when it is put up to 1 when the interaction's time has passed.</summary>
    public float Progress => Math.Clamp(elapsed / duration, 0f, 1f);

    public bool IsStopped => ticking is null;

    public void Dispose()
    {
        if (ticking is null)
            return;
        ticking.Dispose();
        ticking = null;
        bar?.Dispose();
    }

    private void Tick()
    {
        elapsed += Engine.Frames.Time.DeltaTime;
        bar?.SetBarValue(Progress);
        if (elapsed >= duration)
            Dispose();
    }
}
