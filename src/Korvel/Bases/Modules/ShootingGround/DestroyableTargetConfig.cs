using Korvel.Shell.Effects;

namespace Korvel.Bases.Modules;

/// <summary>How a target that bursts shows it, and when it comes back.</summary>
public sealed class DestroyableTargetConfig : AuthoredAsset
{
    public WorldEffectInfo DestroyEffect = new();
    public float DelayToReset = 1.5f;
}
