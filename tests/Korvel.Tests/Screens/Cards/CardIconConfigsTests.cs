/*
 * Checks how the card configs turn a rarity, chest type or officer type into an icon or label, and
 * above all what they do with a value they don't cover. The rarity icons log an error and give
 * null, the labels fall back to a placeholder, and the chest and officer icons throw. Only the
 * label tests need localization, which Labels starts before it builds its config.
 */
using Korvel.Combat.Officers;
using Korvel.Economy.Cards;
using Korvel.Screens.Cards;
using Korvel.Services.Localizations;
using Korvel.Tests.Services.Localizations;

namespace Korvel.Tests.Screens.Cards;

public class CardIconConfigsTests : EngineTest
{
    /// <summary>
    /// The drawing action is empty because the tests compare sprites by reference and not by what
    /// they show.
    /// </summary>
    private static Sprite Drawn(string name) => Sprite.FromDrawing(name, new Vector2(4), _ => { });

    /// <summary>
    /// The tripled braces yield a key in literal braces, so Common becomes {Common}, while the text
    /// expected on screen is the bare tempValue.
    /// </summary>
    private static LocalizableText Own(string text) => new($"{{{text}}}") { defineNewKey = true, tempValue = text };

    [Fact]
    public void A_rarity_finds_its_first_entry_and_a_missing_one_is_logged_and_shows_nothing()
    {
        var (first, second) = (Drawn("first"), Drawn("second"));
        var config = new CardRarityUIConfig
        {
            Name = "Rarities",
            entries =
            [
                new()
                {
                    // Two entries share one rarity but hold different sprites, so the reference
                    // check reveals which of them was picked.
                    rarity = CardRarity.Rare,
                    icon = first,
                    miniIcon = first,
                },
                new()
                {
                    rarity = CardRarity.Rare,
                    icon = second,
                    miniIcon = second,
                },
            ],
        };

        Assert.Same(first, config.Icon(CardRarity.Rare));
        Assert.Same(first, config.MiniIcon(CardRarity.Rare));

        // A missing rarity must not throw: the caller gets null, and the logged error names the
        // rarity.
        Assert.Null(config.Icon(CardRarity.Epic));
        ExpectError("не нашли UI инфу для редкости Epic!");
    }

    /// <summary>
    /// On this scale 0 to 4 are the five rarities, so 5 is the first value past the end.
    /// </summary>
    [Theory]
    [InlineData(0, "Common")]
    [InlineData(4, "Legendary")]
    [InlineData(5, "placeholder_text")]
    public void Rarity_labels_on_the_screens_scale_name_the_five_and_give_the_placeholder_otherwise(
        int rarity,
        string expected
    ) => Assert.Equal(expected, Labels().GetHeaderText((Rarity)rarity));

    /// <summary>
    /// The collection's scale uses other numbers: 0 names Common on the screens' scale but is
    /// unknown here. The cast to CardRarity selects the other GetHeaderText overload.
    /// </summary>
    [Theory]
    [InlineData(20, "Uncommon")]
    [InlineData(50, "Legendary")]
    [InlineData(60, "placeholder_text")]
    [InlineData(0, "placeholder_text")]
    public void Rarity_labels_on_the_collections_scale_name_the_five_and_give_the_placeholder_otherwise(
        int rarity,
        string expected
    ) => Assert.Equal(expected, Labels().GetHeaderText((CardRarity)rarity));

    [Fact]
    public void Chests_and_officers_outside_their_tables_throw_naming_the_argument()
    {
        var epic = Drawn("epic");
        var chests = new ChestIconsConfig { Name = "Chests", _epicChest = epic };
        var officers = new ManagersIconConfig { Name = "Officers", Veteran = epic };

        Assert.Same(epic, chests.GetIcon(ChestType.Epic));
        Assert.Same(epic, officers.GetIcon(ManagerType.Veteran));
        // The value 4 has no chest icon, and None is a named officer type without one. Checking
        // ParamName shows that the lookup itself refused the argument.
        Assert.Equal(
            "chestType",
            Assert.Throws<ArgumentOutOfRangeException>(() => chests.GetIcon((ChestType)4)).ParamName
        );
        Assert.Equal(
            "managerType",
            Assert.Throws<ArgumentOutOfRangeException>(() => officers.GetIcon(ManagerType.None)).ParamName
        );
    }

    private RarityLabelsConfig Labels()
    {
        // The texts and the localization controller have to be ready before a label is asked for
        // its text.
        _ = new TextsFixture();
        Finish(new LocalizationController().Initialize());
        return new RarityLabelsConfig
        {
            Name = "Labels",
            _common = Own("Common"),
            _unusual = Own("Uncommon"),
            _rare = Own("Rare"),
            _epic = Own("Epic"),
            _legendary = Own("Legendary"),
        };
    }
}
