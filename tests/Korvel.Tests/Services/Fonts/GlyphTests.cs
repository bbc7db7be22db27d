using Korvel.Services.Fonts;

namespace Korvel.Tests.Services.Fonts;

public sealed class GlyphTests
{
    [Fact]
    public void An_empty_slot_keeps_the_numbers_of_the_pictures_after_it()
    {
        var glyphs = new GlyphTokens { tokens = ["[cash]", null, "[gold]", ""] };

        var tokens = glyphs.GetTokens().Select(token => (token.Key, token.Localize([]))).ToList();

        Assert.Equal([("[cash]", "<sprite=0>"), ("[gold]", "<sprite=2>")], tokens);
    }

    [Fact]
    public void A_report_counts_required_glyphs_with_repeats_and_missing_ones_without()
    {
        var report = GlyphsReport.FromGlyphs([1, 1, 2, 2], [1]);

        Assert.Equal(new GlyphsReport(4, 1, 1), report);
        Assert.True(report.IsValid);
        Assert.False(GlyphsReport.Invalid().IsValid);
    }
}
