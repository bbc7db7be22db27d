/*
 * Checks the path from a configured number to a running effect: a config creates an effect of its
 * class, Apply adds it to the active effects controller, and the controller keeps a total per
 * effect class. The tests that apply a config start a game first, since they read the controller
 * from the services registry.
 */
using Korvel.Combat.Effects;
using Korvel.Services.Registry;
using Korvel.Shell.Holders;

namespace Korvel.Tests.Combat;

public class EffectConfigTests : EngineTest
{
    [Fact]
    public void Each_application_of_a_config_adds_its_value_once_more()
    {
        Game.Initialize();
        var effects = ServicesRegistry.Get<IActiveEffectsController>()!;
        // Taken before anything is applied and read again after each Apply, so this object has to
        // follow the total rather than hold a snapshot.
        var income = effects.GetEffect<RegularIncomeIncreasePercent>();
        var config = new RegularIncomeIncreaseEffectConfig { _value = 20 };

        config.Apply();
        Assert.Equal(20, income.Value.Total);
        config.Apply();
        Assert.Equal(40, income.Value.Total);
        // Applying adds to the running total, 20 then 40, and leaves the config's own value alone.
        Assert.Equal(20, config.Value);
    }

    [Fact]
    public void A_new_game_starts_with_no_effects_of_the_last_one()
    {
        Game.Initialize();
        new OfflineTimeIncreaseMinutesEffectConfig { _value = 30 }.Apply();

        Game.Initialize();

        // Looked up only after the second Initialize, so the total is read from the controller the
        // new game uses.
        var effects = ServicesRegistry.Get<IActiveEffectsController>()!;
        Assert.Equal(0, effects.GetEffect<OfflineTimeIncreaseMinutes>().Value.Total);
    }

    [Fact]
    public void Every_config_makes_the_effect_of_its_own_class()
    {
        (EffectConfig config, Type effect)[] table =
        [
            (new AdditionalRecruitsEffectConfig { _value = 1 }, typeof(AdditionalRecruits)),
            (new MissionProgressIncreaseEffectConfig { _value = 2 }, typeof(MissionCompletionProgressIncreasePercents)),
            (new NoDesertionDurationIncreaseEffectConfig { _value = 3 }, typeof(NoDesertionDurationIncreaseSeconds)),
            (new OfflineTimeIncreaseMinutesEffectConfig { _value = 4 }, typeof(OfflineTimeIncreaseMinutes)),
            (
                new RecruitsWeaponsDamageIncreaseEffectConfig { _value = 5 },
                typeof(RecruitsWeaponsDamageIncreasePercent)
            ),
            (new RegularIncomeIncreaseEffectConfig { _value = 6 }, typeof(RegularIncomeIncreasePercent)),
            (new SpawnWithHighStatsRecruitsCountEffectConfig { _value = 7 }, typeof(SpawnWithHighStatsRecruitsCount)),
            (new SpeedupArsenalLockerEffectConfig { _value = 8 }, typeof(SpeedupArsenalLockerInteraction)),
        ];

        // The values 1 to 8 all differ, so an effect built with another config's number fails, and
        // GetType demands the exact class.
        foreach (var (config, effect) in table)
        {
            var made = config.CreateEffect()!;
            Assert.Equal(effect, made.GetType());
            Assert.Equal(config.Value, made.GetValue());
        }
        // A config may have no effect to make; callers of CreateEffect must expect null.
        Assert.Null(new NoAdsEffectConfig().CreateEffect());
    }
}
