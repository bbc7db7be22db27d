/*
 * Bounces a truck's body with a single endless yoyo tween, which OnStarted builds on first use and
 * restarts, and OnAway rewinds.
 */
namespace Korvel.Recruits.Arrival;

/// <summary>A truck whose body bounces on its springs while it drives.</summary>
public sealed class TruckBehaviour : RecruitsVehicleBehaviour
{
    public SceneTransform? carcase;
    public float upDistance = 0.5f;
    public float upTime = 0.2f;

    private Tween? _bounce;

    public override void OnStarted()
    {
        if (carcase is null)
            return;
        // Built once, so both ends of the bounce come from the body's height at the first start.
        _bounce ??= carcase
            .TweenLocalY(carcase.LocalPosition.Y + upDistance, upTime)
            .WithLoops(Tween.Endless, LoopMode.Yoyo)
            .WithTarget(this)
            .Kept()
            .Paused();
        _bounce.Restart();
    }

    public override void OnAway() => _bounce?.Rewind();
}
