using Korvel.Shell.Effects;

namespace Korvel.Bases.Modules;

/// <summary>How a tower gun aims and fires, and the effects of its shots and of its breaking.</summary>
public sealed class DefenseTowerGunConfig : AuthoredAsset
{
    /// <summary>Degrees added to the gun's pitch, for models whose barrel is not level at rest.</summary>
    public float xAngleOffset;
    public float BulletQueueDelay = 0.1f;
    public int BulletInQueueCount = 1;
    public WorldEffectInfo BulletEffect = new();
    public WorldEffectInfo FireBulletEffect = new();
    public WorldEffectInfo TowerGunDestroyedEffect = new();
    public WorldEffectInfo TowerGunFiredEffect = new();
}
