/*
 * Circles its starting point at a radius of 3 and one radian a second, from a random angle so that
 * neighbours are out of step.
 */
namespace Korvel.Playtest.Benchmarks;

/// <summary>Walks a small circle around where it started.</summary>
internal sealed class Wanderer : SceneComponent
{
    private Vector3 _home;
    private float _angle;

    protected override void OnStarted() => (_home, _angle) = (Transform.LocalPosition, Rng.Range(0, MathF.Tau));

    protected override void OnUpdate()
    {
        _angle += Time.DeltaTime;
        var (sin, cos) = MathF.SinCos(_angle);
        Transform.LocalPosition = _home + new Vector3(sin, 0, cos) * 3;
        // The quarter turn points local +Z along the direction of travel.
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vectors.Up, _angle + MathF.PI / 2);
    }
}
