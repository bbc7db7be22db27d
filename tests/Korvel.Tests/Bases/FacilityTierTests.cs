/*
 * Pins down the arithmetic of facility tiers, the stat lists shown for them and the mapping from
 * facility kinds to modules. Bed and Boost are the two sample tiers for the sums and stat lookups,
 * while the tests on shown stats build their own. No center or scene is needed, as each test works
 * on plain values and enum members.
 */
using Korvel.Agents.Stats;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;

namespace Korvel.Tests.Bases;

public class FacilityTierTests
{
    /// <summary>
    /// The sample values differ from Boost's, so a result shows which side each number came from.
    /// </summary>
    private static readonly FacilityTier Bed = new()
    {
        facilityType = FacilityType.Living_Room_Bed,
        unlockCost = 100,
        energyConsumption = 2,
        waterConsumption = 1,
        comfort = 3,
        time = 10,
    };

    /// <summary>
    /// Its price and consumption are set on purpose, for a bound effect that leaked them would give
    /// 140, 7 and 6 in place of 100, 2 and 1.
    /// </summary>
    private static readonly FacilityTier Boost = new()
    {
        facilityType = FacilityType.Living_Room_Light,
        unlockCost = 40,
        energyConsumption = 5,
        waterConsumption = 5,
        comfort = 2,
        towerHealth = 7,
    };

    /// <summary>
    /// Comfort adds up to 3 + 2 = 5, while time 10 and tower health 7 each come from one side
    /// alone. The result takes the kind of the bound tier, not of the tier it was called on.
    /// </summary>
    [Fact]
    public void A_bound_effect_adds_its_gains_but_never_its_price_or_consumption()
    {
        var boosted = Bed.WithBound(Boost);

        Assert.Equal((100, 2, 1), (boosted.unlockCost, boosted.energyConsumption, boosted.waterConsumption));
        Assert.Equal((5f, 10f, 7), (boosted.comfort, boosted.time, boosted.towerHealth));
        Assert.Equal(FacilityType.Living_Room_Light, boosted.facilityType);
    }

    /// <summary>
    /// Plain addition, unlike a bound effect, includes the price: 0 + 100 = 100. Since the kind
    /// comes from the left operand, a sum started from Empty() stays None.
    /// </summary>
    [Fact]
    public void Sums_keep_the_left_kind_and_a_reset_keeps_only_kind_and_price()
    {
        var sum = FacilityTier.Empty() + Bed;
        Assert.Equal(FacilityType.None, sum.facilityType);
        Assert.Equal((100, 3f), (sum.unlockCost, sum.comfort));
        Assert.Equal(1f, (Bed - Boost).comfort);

        var reset = Bed;
        reset.Reset();
        Assert.Equal(new FacilityTier { facilityType = FacilityType.Living_Room_Bed, unlockCost = 100 }, reset);
    }

    /// <summary>
    /// A delta is the argument's value minus the receiver's: Boost to Bed in comfort is 3 - 2 = 1,
    /// and Bed to Boost in tower health is 7 - 0 = 7.
    /// </summary>
    [Fact]
    public void Stats_read_their_field_and_stats_a_tier_cannot_hold_are_refused()
    {
        Assert.Equal(3f, Bed.GetCurrent(Stat.Comfort));
        Assert.Equal(2f, Bed.GetCurrent(Stat.EnergyConsumption));
        Assert.Equal(1f, Boost.Delta(Bed, Stat.Comfort));
        Assert.False(Bed.IsChanged(Bed, Stat.Comfort));
        Assert.True(Bed.HasDelta(Boost, Stat.TowerHealth, out var delta));
        Assert.Equal(7f, delta);

        // Stats with no field in a tier throw instead of reading as 0, which would look like a
        // real value.
        foreach (var stat in new[] { Stat.None, Stat.Cash, Stat.Attention, Stat.Gold })
            Assert.Equal("stat", Assert.Throws<ArgumentOutOfRangeException>(() => Bed.GetCurrent(stat)).ParamName);
    }

    /// <summary>
    /// Income of a tier still to come is shown as a change from 0 to 5, while comfort is shown as a
    /// plain 3 and consumption is not listed. Negative income appears only when the tier is final,
    /// and then as a plain -5.
    /// </summary>
    [Fact]
    public void A_tier_alone_lists_its_gains_and_shows_an_income_to_come_as_a_gain_from_nothing()
    {
        var earning = new FacilityTier
        {
            income = 5,
            comfort = 3,
            energyConsumption = 4,
        };
        Assert.Equal(
            [StatInfo.WithDelta(Stat.Income, 0, 5), StatInfo.NoDelta(Stat.Comfort, 3)],
            earning.MeaningfulStatInfos(finalTier: false)
        );

        var losing = new FacilityTier { income = -5 };
        Assert.Empty(losing.MeaningfulStatInfos(finalTier: false));
        Assert.Equal([StatInfo.NoDelta(Stat.Income, -5)], losing.MeaningfulStatInfos(finalTier: true));
    }

    /// <summary>
    /// Joy is 3 in both tiers and is listed without a change, work goes from 0 to 2, and food is
    /// left out because it is 0 on both sides.
    /// </summary>
    [Fact]
    public void Two_tiers_compared_show_the_changes_and_what_stays()
    {
        var now = new FacilityTier
        {
            joy = 3,
            work = 0,
            food = 0,
        };
        var next = new FacilityTier
        {
            joy = 3,
            work = 2,
            food = 0,
        };

        Assert.Equal(
            [StatInfo.NoDelta(Stat.Joy, 3), StatInfo.WithDelta(Stat.Work, 0, 2)],
            now.MeaningfulStatInfos(next)
        );
        // The agent list holds work alone, although this tier has joy 3 as well.
        Assert.Equal([StatInfo.NoDelta(Stat.Work, 2)], next.AgentMeaningfulStatInfos());
    }

    /// <summary>
    /// The module follows from the range a kind's number lies in. The First and Last markers tried
    /// here give None, and so do some real kinds, such as the tower footing, while the gun of the
    /// same tower has a module.
    /// </summary>
    [Theory]
    [InlineData(FacilityType.Energy_Generator, ModuleType.Energy)]
    [InlineData(FacilityType.Defense_Tower_Footing, ModuleType.None)]
    [InlineData(FacilityType.Defense_Tower_Gun, ModuleType.TowerDefense)]
    [InlineData(FacilityType.Headquarters_Safe, ModuleType.Headquarters)]
    [InlineData(FacilityType.Headquarters_Last, ModuleType.None)]
    [InlineData(FacilityType.Survival_Training_Campfire, ModuleType.None)]
    [InlineData(FacilityType.Zombie_Training_Showcase, ModuleType.None)]
    [InlineData(FacilityType.Bathroom_Last, ModuleType.None)]
    [InlineData(FacilityType.Barrack_First, ModuleType.None)]
    public void A_facility_kind_belongs_to_the_module_its_number_falls_in(FacilityType type, ModuleType module) =>
        Assert.Equal(module, type.ModuleType());

    /// <summary>
    /// These kinds throw instead of answering None, and the message is compared in full, so
    /// rewording it breaks this test.
    /// </summary>
    [Fact]
    public void Watch_tower_facilities_have_no_module_yet()
    {
        var error = Assert.Throws<NotImplementedException>(() => FacilityType.Watch_Tower_Rifle.ModuleType());
        Assert.Equal("Для Watch_Tower_Rifle еще не ввели модуль.", error.Message);
    }

    /// <summary>
    /// Bathroom_Last shows why names mislead: its number lies outside the bathroom range but inside
    /// the barracks one. Renumbering or inserting enum members can therefore change these answers
    /// without any compile error.
    /// </summary>
    [Fact]
    public void Range_tests_follow_the_numbers_not_the_names()
    {
        Assert.True(FacilityType.Living_Room_Bed.IsBarracks());
        Assert.False(FacilityType.Bathroom_Last.IsBathroom());
        Assert.True(FacilityType.Bathroom_Last.IsBarracks());
        Assert.True(FacilityType.Defense_Tower_Binocular.IsDefenseTower());
        Assert.False(FacilityType.Energy_Battery.HasConsumptions());
        Assert.False(FacilityType.Office_Room.HasAbilities());
        Assert.True(FacilityType.Training_Ground_Track.IsManaged());
        Assert.False(FacilityType.Headquarters_Last.IsApplicable());
        Assert.True(FacilityType.Defense_Tower_Binocular.IsApplicable());
    }
}
