/*
 * Tests stats made by StatsFactoryController, whose value is a pair: a permanent part and a
 * temporary part. Edits go in through ModifiableValue, and results are read from Value,
 * TotalReactive or the OnChanged stream. Temporary bonuses are kept under string ids and may be a
 * Term, a Factor or another stat. A stat with a current value adds a Current that follows the
 * maximum and has its own stream of deltas.
 */
using Korvel.Agents.NewStats;

namespace Korvel.Tests.Agents;

public class ModifiableStatTests
{
    private readonly StatsFactoryController factory = new();

    [Fact]
    public void Factors_scale_only_the_temporary_terms_and_an_id_names_one_modifier_of_any_kind()
    {
        var stat = factory.CreateStat(null);
        var values = new List<StatValue>();
        stat.OnChanged.Subscribe(change => values.Add(change.After));
        var provider = stat.ModifiableValue;

        provider.AddAsPermanentChange(10);
        provider.ReplaceTemporaryBonus(new Term(5), "a");
        // The factor doubles the term of 5 to 10 and leaves the permanent 10 alone, so the total
        // is 20.
        provider.ReplaceTemporaryBonus(new Factor(2), "b");
        Assert.Equal(new StatValue(10, 10), stat.Value);
        Assert.Equal(20, stat.TotalReactive.CurrentValue);

        // Reusing "b" replaces the factor with a term, so nothing is scaled any more: 5 + 1 = 6.
        provider.ReplaceTemporaryBonus(new Term(1), "b");
        Assert.Equal(new StatValue(10, 6), stat.Value);

        // Now "a" turns from term into factor, leaving 1 * 3 = 3.
        provider.ReplaceTemporaryBonus(new Factor(3), "a");
        Assert.Equal(new StatValue(10, 3), stat.Value);

        // An edit that changes nothing, such as a failed removal or a permanent change of 0, must
        // not publish.
        var published = values.Count;
        Assert.False(provider.RemoveTemporaryBonus("missing"));
        provider.AddAsPermanentChange(0);
        Assert.Equal(published, values.Count);

        provider.Reset();
        Assert.Equal(new StatValue(10, 0), stat.Value);
        // A factor without any term has only 0 to scale, so the temporary part stays 0.
        provider.ReplaceTemporaryBonus(new Factor(2), "lonely");
        Assert.Equal(new StatValue(10, 0), stat.Value);
    }

    [Fact]
    public void Changes_made_while_editing_publish_once_when_editing_stops()
    {
        var stat = factory.CreateStat(null);
        var changes = 0;
        stat.OnChanged.Subscribe(_ => changes++);

        stat.ModifiableValue.StartEditing();
        stat.ModifiableValue.AddAsPermanentChange(3);
        stat.ModifiableValue.ReplaceTemporaryBonus(new Term(4), "t");
        stat.ModifiableValue.AddAsPermanentChange(1);
        Assert.Equal(0, changes);

        // Three edits give one publication with the final sums: 3 + 1 permanent and 4 temporary.
        stat.ModifiableValue.StopEditingAndPublishChanges();
        Assert.Equal(1, changes);
        Assert.Equal(new StatValue(4, 4), stat.Value);
    }

    [Fact]
    public void A_linked_stat_moves_the_bonus_of_the_stat_it_is_linked_into_until_it_is_removed()
    {
        var effects = factory.CreateStat(null);
        var armor = factory.CreateStat(null);
        armor.ModifiableValue.AddAsPermanentChange(2);
        armor.ModifiableValue.ReplaceTemporaryBonus(effects, "effects");

        effects.ModifiableValue.AddAsPermanentChange(7);
        Assert.Equal(new StatValue(2, 7), armor.Value);

        Assert.True(armor.ModifiableValue.RemoveTemporaryBonus("effects"));
        // After the removal the link is cut, so this 100 must not reach armor.
        effects.ModifiableValue.AddAsPermanentChange(100);
        Assert.Equal(new StatValue(2, 0), armor.Value);
    }

    /// <summary>
    /// The maximum starts at 100. Raised to 120, it lifts a current of 50 by the same 20 to 70.
    /// Lowered to 60, it leaves 50 alone but cuts 90 to 60. These shifts are not announced as
    /// deltas.
    /// </summary>
    [Theory]
    [InlineData(50, 120, 70)]
    [InlineData(50, 60, 50)]
    [InlineData(90, 60, 60)]
    public void The_current_value_rises_with_the_maximum_and_is_only_capped_when_the_maximum_falls(
        float current,
        float newMax,
        float expected
    )
    {
        var health = factory.CreateStatWithCurrentValue(null);
        health.ModifiableValue.AddAsPermanentChange(100);
        Assert.Equal(100, health.Current);
        health.SetCurrent(current);
        var deltas = new List<float>();
        health.OnDeltaAddedToCurrent.Subscribe(deltas.Add);

        health.ModifiableValue.AddAsPermanentChange(newMax - 100);
        Assert.Equal(expected, health.Current);
        Assert.Empty(deltas);
    }

    [Fact]
    public void A_delta_is_clamped_at_zero_and_announces_what_it_really_moved()
    {
        var health = factory.CreateStatWithCurrentValue(null);
        // With a maximum of 0 the rate is 0, where a plain 0 / 0 would give NaN.
        Assert.Equal(0, health.Rate);
        health.ModifiableValue.AddAsPermanentChange(60);
        health.SetCurrent(30);
        var deltas = new List<float>();
        health.OnDeltaAddedToCurrent.Subscribe(deltas.Add);

        // Only 30 was left to take, so -30 is announced instead of -500. A delta of 0 is still
        // announced.
        health.AddDeltaToCurrent(-500);
        health.AddDeltaToCurrent(0);
        Assert.Equal(0, health.Current);
        Assert.Equal([-30f, 0f], deltas);

        health.AddDeltaToCurrent(45);
        Assert.Equal(0.75f, health.Rate);
    }
}
