/*
 * Pairs card effects with the sprites that stand for them, gathered in one config object. The
 * pairing is by type: an entry says which effect it serves only through its own class, and carries
 * nothing but the sprite. An effect with no entry has just the placeholder, Icon.Boost, to fall
 * back on, so a new card effect needs its own line in the list.
 */
using Korvel.Combat.Effects;
using Korvel.Content.Icons;

namespace Korvel.Content.Combat.Effects;

/// <summary>The icon of every effect that cards can grant; the managers' effects show the placeholder.</summary>
public static class EffectsIcons
{
    /// <summary>
    /// Builds a new config at each call and keeps no state, so a caller may hold or change its copy
    /// without touching another's. The Name comes from nameof and therefore follows the config
    /// class if that is renamed; anything that looks the config up by a written-out name would have
    /// to change with it.
    /// </summary>
    public static EffectsIconsConfig Build() =>
        new()
        {
            Name = nameof(EffectsIconsConfig),
            _placeholder = Icon.Boost,
            _spriteReferences =
            [
                new RecruitSignedRewardIncreasePercentSpriteReference { _sprite = Icon.SigningReward },
                new TransportRepairDurationReductionPercentSpriteReference { _sprite = Icon.FasterRepair },
                new MissionDurationReductionPercentsSpriteReference { _sprite = Icon.FasterMissions },
                new EnemyKilledRewardIncreasePercentSpriteReference { _sprite = Icon.KillReward },
                new MissionCompletionCashRewardIncreasePercentsSpriteReference { _sprite = Icon.MissionReward },
                new RecruitLeveledUpRewardIncreasePercentSpriteReference { _sprite = Icon.PromotionReward },
                new NewRecruitsHealthIncreasePointsSpriteReference { _sprite = Icon.HealthierRecruits },
                new DrillsEffectivenessIncreasePercentSpriteReference { _sprite = Icon.BetterDrills },
                new RegularIncomeIncreaseFlatSpriteReference { _sprite = Icon.Income },
                new OfficersArmorIncreaseFlatSpriteReference { _sprite = Icon.OfficerArmor },
                new DesertingChanceDecreasePercentSpriteReference { _sprite = Icon.FewerDeserters },
                new SnackMachineFoodIncreasePercentsSpriteReference { _sprite = Icon.BetterSnacks },
                new OfflineTimeIncreaseMinutesSpriteReference { _sprite = Icon.LongerAbsence },
                new InfirmaryEffectivenessIncreasePercentsSpriteReference { _sprite = Icon.BetterTreatment },
                new BoxingBagJoyPercentIncreaseSpriteReference { _sprite = Icon.BetterBoxing },
                new ToiletComfortIncreasePercentSpriteReference { _sprite = Icon.BetterToilets },
                new DrillsComfortPenaltyDecreasePercentsSpriteReference { _sprite = Icon.GentlerDrills },
                new AdsRewardIncreasePercentsSpriteReference { _sprite = Icon.AdReward },
            ],
        };
}
