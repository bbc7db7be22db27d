/*
 * Checks how a guard's skin follows its health. The constructor assembles a body with three looks
 * and a switcher, injects it into a sentinel and initializes it; the tests then move health
 * through HealthTo and compare the name of the look that is shown.
 */
using Korvel.Agents.Movement;
using Korvel.Agents.Stats;
using Korvel.Core.Controllers;
using Korvel.Core.Skins;
using Korvel.Recruits.Sentinels;
using Korvel.Services.Utilities;
using Korvel.Shell.Input;
using Korvel.Tests.Agents;
using Korvel.Tests.Core.Skins;

namespace Korvel.Tests.Recruits.Sentinels;

/// <summary>A guard of health 100 whose body has a whole, a bandaged and a training look.</summary>
public sealed class DamagedSkinSwitcherTests : AgentWorld
{
    private readonly StaffAgent _guard;
    private readonly DamagedSkinSwitcher _switcher;

    public DamagedSkinSwitcherTests()
    {
        var body = Looks
            .Soldier(
                (KorvelSkinType.Default, "Armour"),
                (KorvelSkinType.Damaged, "Bandages"),
                (KorvelSkinType.Training, "Vest")
            )
            .SceneObject;
        body.Add(new MovementBehaviour());
        body.AddChild(new SceneObject("ClickDispatcher")).Add(new ClickWithinThresholdDispatcher());
        _switcher = body.Add(new DamagedSkinSwitcher());
        _guard = ECF.CreateWithEntityBuilder<StaffAgent>(StableHash.Of(Staff), Center0)!;
        _guard.Type = Korvel.Agents.Model.AgentType.Sentinel;
        _guard.InjectSceneObject(body);
        Finish(_guard.Initialize());
        Step(1);
    }

    /// <summary>
    /// Stats change by deltas, so the wanted value is turned into a difference: going from 100 to
    /// 50 adds -50. The look is read straight after, with no frame in between.
    /// </summary>
    private string HealthTo(float current)
    {
        _guard.StatsEditor!.AddDeltaToCurrentValue(StatWithCurrentValue.Health, current - _guard.Stats!.Health.Current);
        return _guard.KorvelSkinnable!.Shown();
    }

    [Fact]
    public void The_guard_is_bandaged_at_the_threshold_and_whole_again_only_once_above_it()
    {
        // The threshold lies at 30 and belongs to the bandaged side: 30 bandages, a partial heal
        // to 25 changes nothing, and 31 restores the armour.
        Assert.Equal("Armour", HealthTo(50));
        Assert.Equal("Bandages", HealthTo(30));
        Assert.Equal("Bandages", HealthTo(10));
        Assert.Equal("Bandages", HealthTo(25));
        Assert.Equal("Armour", HealthTo(31));
    }

    [Fact]
    public void Healing_above_the_threshold_puts_any_other_look_back_to_the_everyday_one()
    {
        _guard.KorvelSkinnable!.SetSkin(KorvelSkinType.Training, null);
        Assert.Equal("Vest", HealthTo(90));

        // Asking for 90 again gives a delta of 0, which leaves the vest on; only the real rise to
        // 95 resets it.
        Assert.Equal("Vest", HealthTo(90));
        Assert.Equal("Armour", HealthTo(95));
    }
}
