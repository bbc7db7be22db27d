using Korvel.Screens.Offers;

namespace Korvel.Tests.Screens.Offers;

public sealed class ReradOdurizPopupTests : EngineTest
{
    /// <summary>A stash buyable from 100 and full at 500, whose minimum lies at 0.6 of the bar.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(50, 0.3)]
    [InlineData(100, 0.6)]
    [InlineData(300, 0.8)]
    [InlineData(500, 1)]
    public void The_bar_reaches_the_minimums_place_at_the_minimum_and_its_end_at_the_maximum(int stash, float bar) =>
        Assert.Equal(bar, new ReradOdurizPopup().CalculateProgress(stash, 100, 500), 0.0001f);
}
