using Korvel.Combat.Effects;

namespace Korvel.Combat.Officers;

/// <summary>An officer and the permanent bonuses he brings once unlocked.</summary>
public sealed class ManagerConfig : AuthoredAsset
{
    public ManagerType managerType;
    public EffectConfig[] effects = [];
}
