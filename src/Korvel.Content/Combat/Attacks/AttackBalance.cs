using Korvel.Combat.Aiming;
using Korvel.Combat.Attacks;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Content.Combat.Attacks;

/// <summary>What every base's attacks are made of: the aiming marks and the weighing of the enemies they send.</summary>
public static class AttackBalance
{
    /// <summary>Two marks at once, each making its zombie 25 points easier to hit.</summary>
    public static EnemyAimingSettingsBuilder Aiming() =>
        new()
        {
            component = new EnemyAimingSettings { minimumAimTargets = 2, accuracyIncreace = 0.25f },
        };

    public static EnemyInfo Enemy(string blueprint, float danger, int weight) =>
        new()
        {
            config = StableHash.Of(blueprint),
            danger = danger,
            weight = weight,
        };
}
