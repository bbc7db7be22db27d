/*
 * Checks the string an entry builds around its content, with and without style tags; prefix and
 * suffix sit inside the tags.
 */
using Korvel.Services.Texts;

namespace Korvel.Tests.Services.Texts;

public sealed class RichTextEntryTests
{
    [Fact]
    public void Styles_open_in_one_order_and_close_in_a_fixed_other()
    {
        var entry = new RichTextEntry
        {
            prefix = "+",
            suffix = "!",
            bold = true,
            customColor = true,
            color = new Color(1, 0.5f, 0, 0.2f),
            customSize = true,
            size = 40,
        };

        // The closing tags do not mirror the opening ones. The colour is written without its
        // alpha, and 0.5 becomes 80 in hex.
        Assert.Equal("<b><color=#FF8000><size=40>+10!</size></b></color>", entry.BuildString("10"));
    }

    [Fact]
    public void An_entry_without_styles_is_its_affixes_and_content() =>
        Assert.Equal("(x)", new RichTextEntry { prefix = "(", suffix = ")" }.BuildString("x"));
}
