/*
 * Animates a hinged plate's recoil, fall and return through one sequence field. The base class
 * counts hits and calls OnHit, which picks recoil or fall; each motion first kills the one in
 * progress, so two never turn the plate at once. A recoil swings back to the resting angle by
 * itself, while a fallen plate stays down until DoReset raises it.
 */
namespace Korvel.Bases.Modules;

/// <summary>A plate on a hinge: it swings back when hit and tips over once it has taken enough hits.</summary>
public sealed class ShootTarget : ShootingGroundTarget
{
    public ShootTargetConfig config = new();

    private Vector3 _defaultAngle;
    private Sequence? _sequence;

    protected override void OnCreated()
    {
        // The resting angle is read before any motion, as recoils and resets return to it.
        if (Target is not null)
            _defaultAngle = Target.EulerAngles;
        base.OnCreated();
    }

    public override void DoReset()
    {
        Kill();
        _currentHitCount = 0;
        if (Target is null)
            return;
        // With the config's defaults the plate waits 0.6 s and swings up over 0.35 s, so it stands
        // again after 0.95 s.
        _sequence = new Sequence()
            .AppendInterval(config.ShootTargetDelay)
            .Append(Turn(_defaultAngle, config.FallDuration))
            .WithTarget(this);
    }

    public void Kill()
    {
        _sequence?.Kill();
        _sequence = null;
    }

    public void DoRecoil(Vector3 hitPoint)
    {
        Kill();
        if (Target is null)
            return;
        // The killed sequence may have left the plate partway through a turn, so each recoil
        // starts from rest.
        Target.EulerAngles = _defaultAngle;
        config.ShootTargetEffect.Show<Shell.Effects.WorldEffect>(hitPoint, out _);
        _sequence = new Sequence()
            .Append(Turn(config.RecoilAngle, config.RecoilDuration))
            .Append(Turn(_defaultAngle, config.RecoilDuration))
            .WithTarget(this);
    }

    public void DoFall(Vector3 hitPoint)
    {
        Kill();
        config.ShootTargetEffect.Show<Shell.Effects.WorldEffect>(hitPoint, out _);
        if (Target is null)
        {
            // With nothing to turn, no sequence would raise the event, and a drill waiting for
            // this target would not move on.
            OnFallTargetInvoke();
            return;
        }
        // The event comes only once the plate is down; killing the sequence earlier drops it.
        _sequence = new Sequence()
            .Append(Turn(config.FallAngle, config.FallDuration))
            .AppendCallback(OnFallTargetInvoke)
            .WithTarget(this);
    }

    protected override void OnHit(Vector3 position, bool falls)
    {
        if (falls)
            DoFall(position);
        else
            DoRecoil(position);
    }

    protected override void OnDestroyed() => Kill();

    private Tween Turn(Vector3 angles, float duration) =>
        Target!.TweenRotation(angles, duration).WithEase(config.ShootTargetEase);
}
