using Korvel.Shell.Effects;

namespace Korvel.Bases.Modules;

/// <summary>How a swinging target recoils and falls; a positive pitch tips its top away from the shooter.</summary>
public sealed class ShootTargetConfig : AuthoredAsset
{
    public float RecoilDuration = 0.12f;
    public Vector3 RecoilAngle = new(18, 0, 0);
    public float FallDuration = 0.35f;
    public Vector3 FallAngle = new(80, 0, 0);
    public Ease ShootTargetEase = Ease.OutQuad;

    /// <summary>Seconds a fallen target lies before it swings up again.</summary>
    public float ShootTargetDelay = 0.6f;

    public WorldEffectInfo ShootTargetEffect = new();
}
