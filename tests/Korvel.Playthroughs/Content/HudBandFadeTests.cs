using Korvel.Content.Ui;

namespace Korvel.Playthroughs.Content;

public sealed class HudBandFadeTests
{
    [Theory]
    // A panel 200 high in a window 1920 high, under a band 260 deep: whole while clear of it, half seen with a quarter
    // of it under, gone with half of it under and beyond.
    [InlineData(1500, 1300, 1)]
    [InlineData(1660, 1460, 1)]
    [InlineData(1710, 1510, 0.5f)]
    [InlineData(1760, 1560, 0)]
    [InlineData(2100, 1900, 0)]
    // Nothing measured yet reads as whole.
    [InlineData(float.NegativeInfinity, float.PositiveInfinity, 1)]
    public void A_world_panel_fades_as_it_rises_under_the_top_counters(float top, float bottom, float alpha) =>
        Assert.Equal(alpha, HudBandFade.AlphaFor(top, bottom, 1920, 260), 3);
}
