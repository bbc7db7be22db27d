/*
 * Checks the text helpers that turn marks in a string into rich-text tags, and the library that
 * finds a colour by name. The format methods take a source string and return a new one, so these
 * tests need no scene or engine set-up.
 */
using Korvel.Ui.Texts;

namespace Korvel.Tests.Ui.Texts;

public class TextFormatTests
{
    [Theory]
    [InlineData("Costs <I3> and <I12>, <I3> again", "Costs <sprite=3> and <sprite=12>, <sprite=3> again")]
    [InlineData("Leaves <i3> and <I> alone", "Leaves <i3> and <I> alone")]
    public void Icon_marks_become_sprite_tags(string source, string expected) =>
        Assert.Equal(expected, TextFormat.FormatIcons(source));

    [Theory]
    [InlineData("<Power> +3, <Power> again, <Speed>", "[b]Power[/b] +3, [b]Power[/b] again, [b]Speed[/b]")]
    [InlineData("No tags", "No tags")]
    public void Every_tag_is_wrapped_in_the_style(string source, string expected) =>
        Assert.Equal(expected, TextFormat.FormatStyle(source, "[b]", "[/b]"));

    [Fact]
    public void A_format_wraps_only_in_what_it_is_asked_for()
    {
        Assert.Equal("text", new TextFormat().Format("text"));
        // Only the size switch is on, so only a size tag is added, with 33 as the default size.
        Assert.Equal("<size=33>text</size>", new TextFormat { customSize = true }.Format("text"));
    }

    [Fact]
    public void A_colour_is_found_by_its_exact_name_the_first_of_two_wins_and_an_unknown_one_is_white()
    {
        var red = new Color(1, 0, 0, 1);
        var library = new ColorsLibrary
        {
            colors = [new() { colorName = "danger", color = red }, new() { colorName = "danger", color = Color.Black }],
        };
        // Danger with a capital misses because case counts, and a miss gives white instead of an
        // error.
        Assert.Equal(
            (red, Color.White, Color.White),
            (library.GetColor("danger"), library.GetColor("Danger"), library.GetColor("none"))
        );
        // Lookup stops at the first of two equal names, but the list of names keeps both.
        Assert.Equal(["danger", "danger"], library.ColorNames);
    }
}
