/*
 * Checks which bracketed tokens and braced keys are found in a text, given a filter that may turn
 * keys away.
 */
using Korvel.Content.Services;

namespace Korvel.Playthroughs.Content;

public sealed class TextKitTests
{
    [Theory]
    [InlineData("Pay [cost] for {item} and [cost] again", "[cost]", "{item}")]
    [InlineData("[] [a[b] c] [d]", "[b]|[d]", "")]
    [InlineData("]x[ y ] {a}{b}{a} {} {c{d}", "[ y ]", "{a}|{d}")]
    [InlineData("unclosed [name and {key", "", "")]
    [InlineData("plain", "", "")]
    public void A_text_lists_each_placeholder_and_embedded_key_once_in_the_order_they_first_stand(
        string text,
        string tokens,
        string keys
    )
    {
        // The filter refuses only {b}, so the third row expects {a} and {d}.
        var pattern = TextKit.Pattern(text, key => key != "{b}");

        Assert.Equal(Listed(tokens), pattern.tokenKeys);
        Assert.Equal(Listed(keys), pattern.innerPatternKeys);
    }

    /// <summary>
    /// With nothing found, the pattern must hold null, not an empty array.
    /// </summary>
    private static string[]? Listed(string words) => words.Length == 0 ? null : words.Split('|');
}
