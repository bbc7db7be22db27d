namespace Korvel.Shell.Effects;

/// <summary>A counter on the HUD that coins fly to. Its icon pulses as they arrive, once for a close group of them.</summary>
public sealed class MagnetParticlesTarget : SceneComponent
{
    private const float PulseScale = 1.15f;
    private const float PulseSeconds = 0.1f;

    /// <summary>What pulses.</summary>
    public SceneTransform? icon;

    /// <summary>What the coins fly to.</summary>
    public SceneTransform? target;

    private Tween? iconTween;

    /// <summary>A pulse under way is not cut short by the next arrival.</summary>
    public void OnParticlesFlying(IEnumerable<MagnetParticles> magnetParticles)
    {
        var arrivals = magnetParticles.Select(static magnet => magnet.OnParticlesFlew).ToArray();
        if (arrivals.Length == 0)
            return;
        Observable.Merge(arrivals).Subscribe(this, static (_, owner) => owner.Pulse()).AddTo(this);
    }

    private void Pulse()
    {
        if (icon is null)
            return;
        iconTween ??= icon.TweenScale(PulseScale, PulseSeconds).WithLoops(2, LoopMode.Yoyo).Kept().Paused();
        if (!iconTween.IsPlaying)
            iconTween.Restart();
    }
}
