using Korvel.Combat.Effects;
using Korvel.Combat.Officers;

namespace Korvel.Content.Combat.Officers;

/// <summary>
/// The officers a player can win: each brings bonuses for the rest of the game. The assistant turns the ads off; the
/// others raise income, bring recruits, lengthen the time away that counts, and sharpen the troops.
/// </summary>
public static class Officers
{
    public static ManagersSettingsBuilder Settings() =>
        new()
        {
            component = new ManagersSettings
            {
                _configs =
                [
                    Officer(ManagerType.PersonalAssistant, new NoAdsEffectConfig()),
                    Officer(ManagerType.SpecialAgent, new MissionProgressIncreaseEffectConfig { _value = 20 }),
                    Officer(ManagerType.Colonel, new RecruitsWeaponsDamageIncreaseEffectConfig { _value = 15 }),
                    Officer(ManagerType.Lieutenant, new SpeedupArsenalLockerEffectConfig { _value = 30 }),
                    Officer(ManagerType.Recruiter, new AdditionalRecruitsEffectConfig { _value = 1 }),
                    Officer(ManagerType.Ensign, new NoDesertionDurationIncreaseEffectConfig { _value = 3600 }),
                    Officer(ManagerType.Quartermaster, new RegularIncomeIncreaseEffectConfig { _value = 10 }),
                    Officer(ManagerType.Analyst, new MissionProgressIncreaseEffectConfig { _value = 10 }),
                    Officer(ManagerType.Cleaner, new OfflineTimeIncreaseMinutesEffectConfig { _value = 120 }),
                    Officer(ManagerType.Veteran, new SpawnWithHighStatsRecruitsCountEffectConfig { _value = 1 }),
                    Officer(
                        ManagerType.HighRankedGeneral,
                        new RegularIncomeIncreaseEffectConfig { _value = 25 },
                        new RecruitsWeaponsDamageIncreaseEffectConfig { _value = 10 }
                    ),
                ],
            },
        };

    private static ManagerConfig Officer(ManagerType type, params EffectConfig[] effects) =>
        new() { managerType = type, effects = effects };
}
