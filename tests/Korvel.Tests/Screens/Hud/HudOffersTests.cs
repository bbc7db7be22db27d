using Korvel.Economy.Money;
using Korvel.Offers.Rewards;
using Korvel.Screens.Calendar;
using Korvel.Screens.Hud;

namespace Korvel.Tests.Screens.Hud;

/// <summary>The HUD's carousels' paging, the calendar's week tabs and where an advertisement's reward flies.</summary>
public sealed class HudOffersTests
{
    [Theory]
    // Two buttons of 192: from the start the next arrow goes to the far end, and from there back to the start.
    [InlineData(0, 384, 192, 192, 192)]
    [InlineData(192, 384, 192, 0, 0)]
    // Three: the next arrow steps back towards the start, the previous one on towards the far end.
    [InlineData(0, 576, 192, 384, 192)]
    [InlineData(384, 576, 192, 192, 0)]
    [InlineData(192, 576, 192, 0, 384)]
    public void The_arrows_page_one_step_and_wrap_at_either_end(
        float x,
        float width,
        float step,
        float next,
        float previous
    )
    {
        Assert.Equal(next, CarouselPaging.Next(x, width, step));
        Assert.Equal(previous, CarouselPaging.Previous(x, width, step));
    }

    [Theory]
    // 30 rewards: four whole weeks have tabs, the two days left over none; each week passed takes a tab away.
    [InlineData(30, 0, 4)]
    [InlineData(30, 6, 4)]
    [InlineData(30, 7, 3)]
    [InlineData(28, 27, 1)]
    [InlineData(28, 28, 0)]
    [InlineData(6, 0, 0)]
    public void A_tab_for_each_whole_week_from_the_current_one(int rewards, int index, int tabs) =>
        Assert.Equal(tabs, CalendarScreen.VisibleTabs(rewards, index));

    [Fact]
    public void An_advertisements_gold_flies_to_the_gold_its_cash_to_the_cash_and_anything_else_nowhere()
    {
        Assert.Equal(Currency.Gold, InterstitialPanel.Currency(new GoldReward { amount = 3 }));
        Assert.Equal(Currency.Cash, InterstitialPanel.Currency(new MoneyReward { amount = 250 }));
        Assert.Null(InterstitialPanel.Currency(new ChestReward { amount = 1 }));
        Assert.Null(InterstitialPanel.Currency(null));
    }
}
