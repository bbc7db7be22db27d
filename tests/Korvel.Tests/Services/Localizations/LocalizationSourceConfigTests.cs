using Korvel.Services.Localizations;

namespace Korvel.Tests.Services.Localizations;

public sealed class LocalizationSourceConfigTests
{
    [Fact]
    public void The_character_list_starts_with_the_number_signs_and_names_each_character_once()
    {
        var source = new LocalizationSourceConfig();
        source.entries.Add(new("{a}", new Pattern { pattern = "Aa1" }));
        source.entries.Add(new("{b}", new Pattern { pattern = "a–" }));
        source.Prepare();

        var codes = source.GetCharacterSequence().Split(',');

        Assert.Equal(["30", "31"], codes[..2]);
        Assert.Equal(["41", "61"], codes[^2..]);
        Assert.Equal(23, source.GetCharactersCount());
        Assert.Contains("2013", codes);
    }

    [Fact]
    public void The_hint_lists_each_token_with_its_description()
    {
        var hint = TokenHelper.HelperString([new("[a]", "first", () => "1"), new("[b]", "second", () => "2")]);

        Assert.Equal("Допустимые токены:\n[a]: first\n[b]: second", hint);
    }
}
