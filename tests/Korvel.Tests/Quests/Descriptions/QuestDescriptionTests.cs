/*
 * Checks how a quest gets its description: the service picks a localized text by the class of the
 * objective, and the objective's tokens then fill the placeholders in it. The constructor loads
 * the English texts, registers the service and starts localization, which the tests reading
 * Quest.Description depend on. The remaining tests cover the token help shown to authors and the
 * two-way lookup between icon ids and pictures.
 */
using Korvel.Bases.Facilities;
using Korvel.Quests.Descriptions;
using Korvel.Quests.Model;
using Korvel.Quests.Trackers;
using Korvel.Services.Localizations;
using Korvel.Services.Registry;
using Korvel.Services.Sprites;
using Korvel.Tests.Services.Localizations;
using static Korvel.Tests.Services.Localizations.TextsFixture;

namespace Korvel.Tests.Quests.Descriptions;

/// <summary>An objective whose tokens the test hands it.</summary>
public class TokenTracker : QuestProgressTracker
{
    public TokenHelper[] tokens = [];

    public override float RequiredAmount => 1;

    public override string NameInInspector() => "tokens";

    public override IEnumerable<object> GetParsableData() => [];

    public override void SetParsableData(object[] data) { }

    public override IEnumerable<TokenHelper> GetTokenHelpers() => tokens;
}

/// <summary>
/// Has no entry in the service, which shows that a base class entry is not used for a subclass.
/// </summary>
public sealed class DerivedTokenTracker : TokenTracker;

public sealed class QuestDescriptionTests : EngineTest
{
    private readonly TextsFixture _texts;
    private readonly KorvelQuestDescriptionService _service = new()
    {
        buildFacilityQuestEntries = new() { build = new("{build}"), upgrade = new("{upgrade}") },
    };

    public QuestDescriptionTests()
    {
        _texts = new();
        Add(_texts.English, "{build}", Text("Build [amount]", ["[amount]"]));
        Add(_texts.English, "{upgrade}", Text("Upgrade to [tier]", ["[tier]"]));
        Add(_texts.English, "{first}", Text("[amount] of [amount], [module]", ["[amount]", "[module]"]));
        Add(_texts.English, "{second}", Text("second"));
        // Both entries are for the same class, so the order of this list decides which text is
        // found.
        _service.entries =
        [
            new() { objective = new TokenTracker(), description = new("{first}") },
            new() { objective = new TokenTracker(), description = new("{second}") },
        ];
        // The quests are never handed the service, so this registration is how Quest.Description
        // reaches the entries above.
        ServicesRegistry.Register(_service);
        Finish(new LocalizationController().Initialize());
    }

    /// <summary>
    /// The objective is set through IParsableQuest, where it goes by the name Condition.
    /// </summary>
    private static Quest QuestOf(QuestProgressTracker objective)
    {
        var quest = new Quest { Name = "q" };
        ((IParsableQuest)quest).Condition = objective;
        return quest;
    }

    /// <summary>
    /// Tier 2 is the boundary: 0 and 1 read the build text, 2 and above the upgrade text.
    /// </summary>
    [Theory]
    [InlineData(0, "{build}")]
    [InlineData(1, "{build}")]
    [InlineData(2, "{upgrade}")]
    [InlineData(5, "{upgrade}")]
    public void Building_facilities_reads_the_build_text_below_tier_two_and_the_upgrade_text_from_it(
        int tier,
        string key
    ) => Assert.Equal(key, _service.Get(new BuildFacilitiesProgressTracker { _requiredTier = tier })!.localizationKey);

    /// <summary>
    /// Two tokens share the [amount] key, and the first, 3, fills both places in the text while 9
    /// never shows. The module token holds a function over a local variable.
    /// </summary>
    [Fact]
    public void Every_placeholder_takes_the_first_token_of_its_key_and_is_worked_out_at_each_read()
    {
        var name = "";
        var quest = QuestOf(
            new TokenTracker
            {
                tokens = [TokenHelper.Amount(3), TokenHelper.Amount(9), new("[module]", "название модуля", () => name)],
            }
        );

        Assert.Equal("3 of 3, ", quest.Description);
        // Only the captured variable changes, so the new text proves that the description is not
        // cached between reads.
        name = "Kitchen";
        Assert.Equal("3 of 3, Kitchen", quest.Description);
    }

    [Fact]
    public void The_first_entry_of_a_class_wins_and_a_subclass_has_no_text_of_its_own()
    {
        Assert.Equal("{first}", _service.Get(new TokenTracker())!.localizationKey);

        var quest = QuestOf(new DerivedTokenTracker());
        // A missing entry reads as an empty string and logs an error naming the full type; it does
        // not throw.
        Assert.Equal("", quest.Description);
        ExpectError("не нашли описание для " + typeof(DerivedTokenTracker).FullName);
    }

    [Fact]
    public void The_token_help_lists_each_token_under_its_heading()
    {
        const string heading = "В описании можно использовать следующие токены: ";
        // With no tokens the heading stands alone, as the line break comes before each token and
        // not after the heading.
        Assert.Equal(heading, TokenHelper.InspectorHelperString([]));
        Assert.Equal(
            heading + "\n[amount]: количество чего-то\n[tier]: тир фасилити",
            TokenHelper.InspectorHelperString([TokenHelper.Amount(1), TokenHelper.Tier(2)])
        );
        Assert.Equal(
            heading
                + $"\n[module]: название модуля, в котором теоретически находится <b>{default(FacilityType)}</b>"
                + "\n[facility_type]: тип фасилити\n[amount]: количество чего-то\n[tier]: тир фасилити",
            KorvelQuestDescriptionService.BuildFacilitiesTokenKeyHelper
        );
    }

    [Fact]
    public void An_icon_id_finds_its_first_picture_and_an_unknown_one_shows_nothing()
    {
        var (a, b) = (
            Sprite.FromDrawing("a", new Vector2(4), _ => { }),
            Sprite.FromDrawing("b", new Vector2(4), _ => { })
        );
        var atlased = SpriteSource.FromAtlasedReference(new("Icons", "quest"));
        // Id 4 appears twice and picture b sits under both 6 and 4, so lookups in either direction
        // have to settle for the first match in list order.
        var config = new QuestUIConfig
        {
            pictures =
            [
                new() { id = 4, value = SpriteSource.FromSprite(a) },
                new() { id = 6, value = SpriteSource.FromSprite(b) },
                new() { id = 4, value = SpriteSource.FromSprite(b) },
                new() { id = 7, value = atlased },
            ],
        };

        Assert.Same(a, config.GetPicture(4).sprite);
        // An unknown id still returns a usable source object, of the Project type and with no
        // sprite.
        var unknown = config.GetPicture(5);
        Assert.Equal(SpriteSource.SourceType.Project, unknown.sourceType);
        Assert.Null(unknown.sprite);
        // Picture b resolves to 6, which comes before its second listing under 4. The atlas
        // reference is a new object, so sources are matched by content.
        Assert.Equal(6, config.GetID(SpriteSource.FromSprite(b)));
        Assert.Equal(7, config.GetID(SpriteSource.FromAtlasedReference(new("Icons", "quest"))));
        // A failed search returns false and leaves the id at 0, so callers must check the result
        // before using the id.
        Assert.False(config.TryFindID(SpriteSource.FromAtlasedReference(new("Icons", "other")), out var none));
        Assert.Equal(0, none);
    }
}
