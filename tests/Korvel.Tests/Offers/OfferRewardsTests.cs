/*
 * Covers how long offers run and what their rewards pay. The duration tests pass in the start
 * time, so results do not depend on the machine's clock. The officer test runs in a game world
 * because the reward looks at who is already serving, while the patron cash tests need no world at
 * all.
 */
using Korvel.Combat.Officers;
using Korvel.Offers.Completions;
using Korvel.Offers.Rewards;
using Korvel.Shell.Holders;
using Korvel.Tests.Bases.Centers;

namespace Korvel.Tests.Offers;

public sealed class OfferRewardsTests : CenterWorldTest
{
    /// <summary>
    /// Hours already begun are taken off the days ahead, while minutes and seconds stay: Monday
    /// 15:42:10 plus 33 hours is Wednesday 00:42:10. Naming the current weekday means a full week
    /// ahead, 168 - 15 = 153 hours, never zero.
    /// </summary>
    [Theory]
    [InlineData(DayOfWeek.Wednesday, "2026-03-02T15:42:10", 33)] // a Monday: two days less the 15 hours begun
    [InlineData(DayOfWeek.Monday, "2026-03-02T15:42:10", 7 * 24 - 15)]
    [InlineData(DayOfWeek.Sunday, "2026-03-07T00:05:00", 24)]
    public void A_weekday_run_ends_on_that_day_at_the_minute_it_began(DayOfWeek day, string now, int hours) =>
        Assert.Equal(TimeSpan.FromHours(hours), new DayOfWeekCompletion { day = day }.Duration(DateTime.Parse(now)));

    /// <summary>
    /// One second past midnight is already too late for this year, so the run goes to the next. 29
    /// February does not exist in 2027 and becomes 1 March.
    /// </summary>
    [Theory]
    [InlineData(3, 2, "2026-03-02T00:00:01", "2027-03-02T00:00:00")]
    [InlineData(12, 31, "2026-03-02T10:00:00", "2026-12-31T00:00:00")]
    [InlineData(2, 29, "2026-03-02T10:00:00", "2027-03-01T00:00:00")]
    public void A_date_run_ends_at_that_midnight_this_year_or_the_next(int month, int day, string now, string end)
    {
        var start = DateTime.Parse(now);
        Assert.Equal(DateTime.Parse(end) - start, new DateCompletion { month = month, day = day }.Duration(start));
    }

    [Fact]
    public void An_hours_run_lasts_a_day_by_default() =>
        Assert.Equal(86400, new HoursCompletion().GetDurationInSeconds());

    [Fact]
    public void An_officer_already_serving_gives_the_alternative_reward_instead()
    {
        var gold = Game.GameInstanceController!.GoldController;
        var reward = new UnlockManagerReward
        {
            managerType = ManagerType.Ensign,
            alternativeReward = new GoldReward { amount = 250 },
        };
        // While the ensign is not serving, the text counts one officer.
        Assert.Equal("1", reward.AmountString);

        // The ensign joined some other way meanwhile.
        Game.Entity.GetOrAddComponent<ManagersComponent>()._unlockedManagers.Add(ManagerType.Ensign);
        var before = gold.GoldLeft;
        // The same reward object now shows the gold, so the choice is made when the text is read
        // and not when the reward is created.
        Assert.Equal("250", reward.AmountString);

        reward.Grant();
        Assert.Equal(before + 250, gold.GoldLeft);
    }
}

public sealed class PatronCashRewardTests
{
    /// <summary>
    /// The pair 1250.5 and 1251.5 tells the rounding rules apart: always rounding halves up would
    /// break the first, and cutting the fraction off would break the second.
    /// </summary>
    [Theory]
    [InlineData(2501, 1f, 2501)]
    [InlineData(2501, 0.5f, 1250)] // 1250.5: the half goes to the even neighbour
    [InlineData(2503, 0.5f, 1252)] // 1251.5
    [InlineData(1000, 0.25f, 250)]
    public void A_share_of_the_patrons_cash_rounds_halves_to_the_even_neighbour(int reward, float percent, int share) =>
        Assert.Equal(share, PatronCashReward.Share(reward, percent));

    /// <summary>
    /// A reward that has not been tied to an offer must be readable without throwing.
    /// </summary>
    [Fact]
    public void Without_an_offer_it_counts_as_cash_worth_nothing()
    {
        var reward = new PatronCashReward();
        Assert.Equal(0, reward.Amount);
        Assert.Equal(ERewardType.Cash, reward.RewardType);
    }
}
