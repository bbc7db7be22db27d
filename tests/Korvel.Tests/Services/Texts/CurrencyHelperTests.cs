/*
 * Checks that a price is written either as the store's own text or as currency code and number,
 * and that the first price settles which. That choice outlives the call, so each case must start
 * with none made.
 */
using Korvel.Services.Texts;

namespace Korvel.Tests.Services.Texts;

public sealed class CurrencyHelperTests : EngineTest
{
    private static readonly FontAsset Font = FontAsset.Default;

    [Theory]
    [InlineData("$4.99", "USD", "$4.99")]
    [InlineData("$4.99", "MXN", "MXN 4.99")]
    [InlineData("4,99 €", "EUR", "4,99 €")]
    [InlineData("199円", "JPY", "JPY 199")]
    [InlineData("", "USD", "")]
    public void The_first_price_decides_how_prices_are_written(string text, string code, string expected) =>
        Assert.Equal(expected, CurrencyHelper.GetLocalizedString(Font, new(text, code, Price(text))));

    [Fact]
    public void The_way_chosen_first_holds_for_the_rest_of_the_run()
    {
        CurrencyHelper.GetLocalizedString(Font, new("$4.99", "MXN", 4.99));

        // Alone, "$1.50" with USD would keep its text. After the MXN price it takes the code form,
        // and the number 1.5 loses its final zero.
        Assert.Equal("USD 1.5", CurrencyHelper.GetLocalizedString(Font, new("$1.50", "USD", 1.5)));
    }

    /// <summary>
    /// Reads the digits alone and divides by 100 if there is a separator: "$4.99" gives 499, then
    /// 4.99, while "199円" stays 199. Text without digits gives 0.
    /// </summary>
    private static double Price(string text) =>
        double.TryParse(
            new string([.. text.Where(char.IsDigit)]),
            System.Globalization.CultureInfo.InvariantCulture,
            out var cents
        )
            ? cents / (text.Contains('.') || text.Contains(',') ? 100 : 1)
            : 0;
}
