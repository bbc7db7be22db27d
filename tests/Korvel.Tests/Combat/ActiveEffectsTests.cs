/*
 * Checks the running totals that a controller keeps for effects, one for each effect class.
 * GetEffect hands out the total's stat object, and AddEffect and RemoveEffect change that same
 * object, so a reference taken early stays current. The last test needs no controller and checks
 * only how single effects write their values.
 */
using Korvel.Agents.NewStats;
using Korvel.Combat.Effects;

namespace Korvel.Tests.Combat;

public class ActiveEffectsTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the totals start from zero
    /// each time.
    /// </summary>
    private readonly ActiveEffectsController _effects = new();

    [Fact]
    public void A_total_asked_for_before_any_effect_follows_later_additions()
    {
        var income = _effects.GetEffect<RegularIncomeIncreasePercent>();
        Assert.Equal(0, income.Value.Total);

        _effects.AddEffect(new RegularIncomeIncreasePercent(20));
        _effects.AddEffect(new RegularIncomeIncreasePercent(5.5f));

        Assert.Same(income, _effects.GetEffect<RegularIncomeIncreasePercent>());
        Assert.Equal(25.5f, income.Value.Total);
        Assert.Equal(25.5f, income.TotalReactive.CurrentValue);
        // The sum of the percentages, 20 + 5.5, lands in the second part of the value, and the
        // first part stays 0.
        Assert.Equal(new StatValue(0, 25.5f), income.Value);
    }

    [Fact]
    public void Each_effect_class_keeps_a_total_of_its_own()
    {
        _effects.AddEffect(new RegularIncomeIncreaseFlat(100));
        _effects.AddEffect(new RegularIncomeIncreasePercent(20));

        Assert.Equal(100, _effects.GetEffect<RegularIncomeIncreaseFlat>().Value.Total);
        Assert.Equal(20, _effects.GetEffect<RegularIncomeIncreasePercent>().Value.Total);
        Assert.Equal(0, _effects.GetEffect<AdditionalRecruits>().Value.Total);
    }

    [Fact]
    public void An_effect_comes_out_by_identity_one_share_at_a_time()
    {
        var bonus = new DrillsEffectivenessIncreasePercent(10);
        var stat = _effects.GetEffect<DrillsEffectivenessIncreasePercent>();
        _effects.AddEffect(bonus);
        _effects.AddEffect(bonus);
        Assert.Equal(20, stat.Value.Total);

        // An equal effect that is another object removes nothing. The same object added twice
        // counts as two shares, and each removal takes one: 20, then 10, then 0.
        _effects.RemoveEffect(new DrillsEffectivenessIncreasePercent(10));
        Assert.Equal(20, stat.Value.Total);

        _effects.RemoveEffect(bonus);
        Assert.Equal(10, stat.Value.Total);
        _effects.RemoveEffect(bonus);
        // Removing an effect with no share left, or one of a class that was never added, is
        // silently ignored.
        _effects.RemoveEffect(bonus);
        _effects.RemoveEffect(new AdditionalRecruits(3));
        Assert.Equal(0, stat.Value.Total);
    }

    [Fact]
    public void Only_a_real_change_of_the_total_is_announced()
    {
        var changes = new List<StatChange>();
        using var sub = _effects.GetEffect<OfflineTimeIncreaseMinutes>().OnChanged.Subscribe(changes.Add);

        // Adding zero leaves the total as it was, so subscribers hear nothing.
        _effects.AddEffect(new OfflineTimeIncreaseMinutes(0));
        Assert.Empty(changes);

        _effects.AddEffect(new OfflineTimeIncreaseMinutes(30));
        _effects.AddEffect(new OfflineTimeIncreaseMinutes(-45));

        // Each change carries the difference and not the new total: 30, then -45. The total may go
        // below zero, here to 30 - 45 = -15.
        Assert.Equal([30f, -45f], changes.Select(change => change.Amount));
        Assert.Equal(-15, changes[^1].After.Total);
    }

    [Theory]
    [InlineData(15f, "+15%", "-15%", "+15")]
    [InlineData(2.5f, "+2.5%", "-2.5%", "+2.5")]
    public void Each_kind_writes_its_value_with_its_sign(float value, string increase, string decrease, string flat)
    {
        // The value is positive in all three; the class alone decides on the plus or minus and on
        // the percent sign.
        Assert.Equal(increase, new RecruitSignedRewardIncreasePercent(value).GetValueString());
        Assert.Equal(decrease, new DesertingChanceDecreasePercent(value).GetValueString());
        Assert.Equal(flat, new NewRecruitsHealthIncreasePoints(value).GetValueString());
        Assert.Equal(value, new NewRecruitsHealthIncreasePoints(value).GetValue());
    }
}
