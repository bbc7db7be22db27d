/*
 * Hides the renderer on the hit that fells the target and shows it again by a timer. The base
 * class counts hits and decides which one fells it; lesser hits change nothing here. The timer
 * starts in DoReset and not in the fall, so a burst target stays hidden until it is reset.
 */
namespace Korvel.Bases.Modules;

/// <summary>A bottle or a can: it bursts when hit enough and comes back a while after the range resets it.</summary>
public sealed class DestroyableTarget : ShootingGroundTarget
{
    public DestroyableTargetConfig config = new();
    public Renderer? renderer;
    public bool isHideOnFall = true;

    private Tween? _resetDisposable;

    public override void DoReset()
    {
        _currentHitCount = 0;
        if (!isHideOnFall)
            return;
        // A repeated reset restarts the wait instead of leaving two timers running.
        CancelReappearance();
        _resetDisposable = Tween.After(config.DelayToReset, () => SetRendererActive(true)).WithTarget(this);
    }

    public void DoFall(Vector3 hitPoint)
    {
        CancelReappearance();
        SetRendererActive(false);
        if (Target is not null)
            config.DestroyEffect.Show(Target, out _);
        // Raised last because a listener may call DoReset from it, and the timer started there
        // must outlive this fall.
        OnFallTargetInvoke();
    }

    public void SetRendererActive(bool active)
    {
        if (renderer is not null)
            renderer.Enabled = active;
    }

    protected override void OnHit(Vector3 position, bool falls)
    {
        if (falls)
            DoFall(position);
    }

    protected override void OnDestroyed() => CancelReappearance();

    private void CancelReappearance()
    {
        _resetDisposable?.Kill();
        _resetDisposable = null;
    }
}
