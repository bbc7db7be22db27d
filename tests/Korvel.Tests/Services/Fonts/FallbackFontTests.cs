using Korvel.Services.Fonts;

namespace Korvel.Tests.Services.Fonts;

public sealed class FallbackFontTests : EngineTest
{
    private readonly FontAsset _game;
    private readonly FontAsset _script;
    private readonly FontAsset _scriptBold;

    public FallbackFontTests() => (_game, _script, _scriptBold) = (Font("Game"), Font("Script"), Font("ScriptBold"));

    [Fact]
    public void A_fallback_replaces_the_earlier_ones_and_gives_bold_text_its_face()
    {
        _game.Fallbacks.Add(Font("Old"));
        var info = Info(hasBold: true);

        Finish(info.Configure());

        Assert.Equal([_script], _game.Fallbacks);
        Assert.Same(_scriptBold, _game.BoldFallback);
    }

    [Fact]
    public void A_fallback_without_bold_leaves_bold_text_alone()
    {
        Finish(Info(hasBold: false).Configure());

        Assert.Equal([_script], _game.Fallbacks);
        Assert.Null(_game.BoldFallback);
    }

    [Fact]
    public void A_font_that_is_not_there_fails_the_configuration()
    {
        var info = Info(hasBold: false);
        info.fallback.regular = new AssetReferenceRichTextFont("Fonts/Missing");

        Assert.Throws<KeyNotFoundException>(() => Finish(info.Configure()));
        ExpectError("Fonts/Missing");
    }

    private static FontAsset Font(string name)
    {
        var font = new FontAsset { Name = name };
        AssetCatalog.Register($"Fonts/{name}", () => font);
        return font;
    }

    private static FallbackFontInfo Info(bool hasBold) =>
        new()
        {
            original = new("Fonts/Game"),
            fallback = new()
            {
                regular = new("Fonts/Script"),
                hasBold = hasBold,
                bold = new("Fonts/ScriptBold"),
            },
        };
}
