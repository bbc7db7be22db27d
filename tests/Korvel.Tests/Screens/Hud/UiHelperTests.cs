/*
 * Covers the static formatting, colour, icon and title lookups of UiHelper, together with the
 * config objects behind them. The constructor spawns one UiHelper filled with known colours,
 * sprites and texts, and the static calls draw on that setup. The facility and module config tests
 * build their own config instead and query it directly. Expected values therefore come either from
 * the constructor or from the test's own few entries.
 */
using Korvel.Agents.Stats;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Combat.Effects;
using Korvel.Screens.Cards;
using Korvel.Screens.Hud;
using Korvel.Services.Localizations;
using Korvel.Tests.Services.Localizations;

namespace Korvel.Tests.Screens.Hud;

public class UiHelperTests : EngineTest
{
    private static readonly Color Good = new(0, 1, 0);
    private static readonly Color Bad = new(1, 0, 0);
    private static readonly Color Zero = new(0.5f, 0.5f, 0.5f);

    private readonly Sprite _temp = Sprite.FromDrawing("temp", new Vector2(4), _ => { });
    private readonly Sprite _gold = Sprite.FromDrawing("gold", new Vector2(4), _ => { });

    /// <summary>
    /// The short minute and second texts are replaced before the localization controller
    /// initializes, and the helper is spawned after that, so later calls find both the texts and
    /// the configs in place. Only Food gets a title, and only gold and the default get pictures,
    /// which leaves other stats to show the fallbacks.
    /// </summary>
    public UiHelperTests()
    {
        var keys = new TextsFixture().Settings.commonKeys!;
        keys.minutesShort = new LocalizableText("{m}") { defineNewKey = true, tempValue = "m" };
        keys.secondsShort = new LocalizableText("{s}") { defineNewKey = true, tempValue = "s" };
        Finish(new LocalizationController().Initialize());
        new SceneObject("Helper")
            .Spawn()
            .Add(
                new UiHelper
                {
                    rewardIconsConfig = new RewardIconsConfig(),
                    _recruitRankUIConfig = new RecruitRankUIConfig
                    {
                        Name = "Ranks",
                        _typeNamesForRanks =
                        [
                            new LocalizableText("{r0}") { defineNewKey = true, tempValue = "Rookie" },
                        ],
                    },
                    unrestIconsConfig = new Korvel.Recruits.Panels.UnrestIconsUIConfig(),
                    agentTypeConfig = new Korvel.Recruits.Panels.AgentTypeUIConfig(),
                    statsUiConfig = new StatsUiConfig
                    {
                        temp = _temp,
                        gold = _gold,
                        positiveDeltaColor = Good,
                        negativeDeltaColor = Bad,
                        zeroColor = Zero,
                        textColor = new Color(1, 0.5f, 0),
                        foodTitle = new LocalizableText("{food}") { defineNewKey = true, tempValue = "Food" },
                    },
                    facilitiesViewConfig = new FacilitiesUIConfig(),
                    specialItemsSpritesConfig = new SpecialItemSpritesConfig(),
                    _effectsIconsConfig = new EffectsIconsConfig { _placeholder = _temp },
                }
            );
    }

    /// <summary>
    /// The value 0.125 lies exactly between two hundredths and goes to the even one, 0.12. The sign
    /// follows the rounded value: 0.004 becomes a bare 0 with no plus. Trailing zeros are dropped
    /// for Food, giving -2.5, but Income keeps two decimals and groups its thousands.
    /// </summary>
    [Theory]
    [InlineData(Stat.Speed, 0.125f, "+0.12")]
    [InlineData(Stat.Speed, 0.004f, "0")]
    [InlineData(Stat.Speed, 1.234f, "+1.23")]
    [InlineData(Stat.Food, -2.5f, "-2.5")]
    [InlineData(Stat.Income, 1234.5f, "+1,234.50")]
    public void A_delta_is_rounded_to_two_places_ties_to_even_and_only_a_gain_gets_a_plus(
        Stat stat,
        float delta,
        string text
    ) => Assert.Equal(text, UiHelper.DeltaFormat(stat, delta));

    /// <summary>
    /// Zero falls on different sides: no change counts as good for Time, yet as bad for Food. The
    /// text keeps the arithmetic sign whatever the colour says, so 90 seconds less reads "-1m 30s"
    /// in the good colour. The unit letters are the ones set in the constructor.
    /// </summary>
    [Fact]
    public void Less_time_is_good_but_for_other_stats_only_a_gain_is()
    {
        Assert.Equal(Good, UiHelper.DeltaColor(Stat.Time, -90));
        Assert.Equal(Good, UiHelper.DeltaColor(Stat.Time, 0));
        Assert.Equal(Bad, UiHelper.DeltaColor(Stat.Time, 5));
        Assert.Equal(Bad, UiHelper.DeltaColor(Stat.Food, 0));
        Assert.Equal(Good, UiHelper.DeltaColor(Stat.Food, 0.1f));
        Assert.Equal("-1m 30s", UiHelper.DeltaFormat(Stat.Time, -90));
        Assert.Equal("+1.5s", UiHelper.DeltaFormat(Stat.RepairTime, 1.5f));
    }

    /// <summary>
    /// Dropping the minus changes the text alone, so -1500 reads "1,500" and is still coloured bad.
    /// Zero has a colour of its own and takes no plus even when one is asked for.
    /// </summary>
    [Theory]
    [InlineData(-1500, true, false, "1,500", "bad")]
    [InlineData(-1500, false, false, "-1,500", "bad")]
    [InlineData(1500, false, true, "+1,500", "good")]
    [InlineData(1500, true, false, "1,500", "good")]
    [InlineData(0, true, true, "0", "zero")]
    public void Money_is_signed_and_coloured_by_its_direction(
        float amount,
        bool discardMinus,
        bool addPlus,
        string text,
        string colour
    )
    {
        // The flags go in as plus first and minus second, the reverse of this test's own
        // parameters; both are bool, so a swap would still compile.
        var info = UiHelper.AsMoneyInteger(amount, addPlus, discardMinus);
        Assert.Equal(text, info.text);
        Assert.Equal(
            colour switch
            {
                "good" => Good,
                "bad" => Bad,
                _ => Zero,
            },
            info.color
        );
        // The two-decimal form keeps its zeros at 0.00 and likewise gives zero no plus. These two
        // checks ignore the row's data and repeat with each case.
        Assert.Equal("0.00", UiHelper.AsMoneyTwoSigns(0, true, true).text);
        Assert.Equal("+12.50", UiHelper.AsMoneyTwoSigns(12.5f, true, false).text);
    }

    [Fact]
    public void Icon_marks_become_plain_sprite_tags_while_other_tags_are_styled()
    {
        Assert.Equal(
            "Pay <sprite=3> to <b><color=#FF8000>hire</color></b> <sprite=12>",
            UiHelper.TextFormatStyle("Pay <I3> to <hire> <I12>")
        );
        Assert.Equal("no tags", UiHelper.TextFormatStyle("no tags"));
    }

    /// <summary>
    /// Attention has no configured title, so its enum name is shown, while Food uses the configured
    /// one. A stat with no picture gets the temp sprite, and the gold icon is the same sprite as
    /// the Gold stat's picture.
    /// </summary>
    [Fact]
    public void Stats_without_their_own_picture_or_title_fall_back_to_the_defaults()
    {
        Assert.Equal("Attention", UiHelper.StatTitle(Stat.Attention));
        Assert.Equal("Food", UiHelper.StatTitle(Stat.Food));
        Assert.Same(_temp, UiHelper.StatIcon(Stat.None));
        Assert.Same(_gold, UiHelper.StatIcon(Stat.Gold));
        Assert.Same(_gold, UiHelper.GoldIcon());
        Assert.Equal("12 Food", UiHelper.FormatValueWithTitle(StatInfo.NoDelta(Stat.Food, 12)));
    }

    [Fact]
    public void Only_a_character_card_shows_the_character_badge_and_every_other_type_the_directive_one()
    {
        var (directive, character) = (_temp, _gold);
        // The constructor leaves both badges unset. The two shared sprites serve here merely as
        // distinguishable instances.
        UiHelper.Instance!._directiveCardTypeIcon = directive;
        UiHelper.Instance._characterCardTypeIcon = character;
        Assert.Same(character, UiHelper.CardTypeIcon(CardType.Character));
        Assert.All(new[] { CardType.None, CardType.Directive, CardType.Report }, type =>
            Assert.Same(directive, UiHelper.CardTypeIcon(type))
        );
    }

    /// <summary>
    /// With y 34.6 and height 1800 the area ends at 1834.6, leaving 85.4 above and 34.6 below. Both
    /// lose their fraction, giving 85 and 34, where rounding would have made the bottom 35.
    /// </summary>
    [Theory]
    [InlineData(0, 1920, 0, 0)]
    [InlineData(0.005f, 1919.99f, 0, 0)]
    [InlineData(34.6f, 1800, 85, 34)]
    public void The_safe_area_insets_are_whole_pixels_and_a_hair_is_none(float y, float height, int top, int bottom) =>
        Assert.Equal((top, bottom), UiHelper.Insets(1920, new Rect(0, y, 1080, height)));

    /// <summary>
    /// Both entries carry the same type, so comparing by reference is what tells which of them won.
    /// </summary>
    [Fact]
    public void A_facility_listed_twice_shows_the_later_entry_and_an_unlisted_one_the_placeholder()
    {
        var first = new FacilityViewEntry { facilityType = FacilityType.Energy_Generator };
        var later = new FacilityViewEntry { facilityType = FacilityType.Energy_Generator };
        var config = new FacilitiesUIConfig { entries = [first, later] };

        Assert.Same(later, config.FacilityViewEntry(FacilityType.Energy_Generator));
        Assert.Same(config.placeHolder, config.FacilityViewEntry(FacilityType.Water_Pump));
    }

    [Fact]
    public void Filling_the_facility_config_adds_keyed_entries_once_and_ordering_sorts_them()
    {
        var config = new FacilitiesUIConfig
        {
            entries = [new FacilityViewEntry { facilityType = FacilityType.Water_Pump }],
        };
        // Filling twice shows that a second run adds no duplicates, and the Water_Pump entry
        // present from the start shows that existing entries are respected too.
        config.Fill();
        config.Fill();
        config.Order();

        var types = config.entries.Select(entry => entry.facilityType).ToList();
        Assert.Single(types, FacilityType.Water_Pump);
        // Enum values sort by their underlying numbers, not by their names.
        Assert.Equal(types.Order(), types);
        Assert.DoesNotContain(types, type => !type.IsApplicable());
        var generator = config.entries.Single(entry => entry.facilityType == FacilityType.Energy_Generator);
        // The key holds the type's name in lower case, so Energy_Generator becomes
        // energy_generator, with separate endings for name and description.
        Assert.Equal("{facilities.energy_generator.name}", generator.title.localizationKey);
        Assert.Equal("{facilities.energy_generator.des}", generator.description.localizationKey);
    }

    /// <summary>
    /// The two-part focus offset is spread over x and z with y at zero, so (4, 7) becomes (4, 0,
    /// 7). Hangar has no entry and gets zoom 30 and offset (-30, 0, 30).
    /// </summary>
    [Fact]
    public void A_module_without_a_zoom_entry_takes_the_defaults_on_the_ground_plane()
    {
        var config = new ModulesUiConfig
        {
            zoom =
            [
                new ModuleZoomEntry
                {
                    moduleType = ModuleType.Kitchen,
                    zoom = 22,
                    focusOffset = new(4, 7),
                },
            ],
        };
        Assert.Equal(22, config.GetZoom(ModuleType.Kitchen));
        Assert.Equal(new Vector3(4, 0, 7), config.GetOffset(ModuleType.Kitchen));
        Assert.Equal(30, config.GetZoom(ModuleType.Hangar));
        Assert.Equal(new Vector3(-30, 0, 30), config.GetOffset(ModuleType.Hangar));
    }

    /// <summary>
    /// One rank name is configured, so 0 is the only valid index and 1 is just past the end. Icons
    /// are asked for at -1 to cover the lower side. Neither call throws: each returns null and logs
    /// an error naming the rank and the config's Name.
    /// </summary>
    [Fact]
    public void A_rank_outside_the_config_is_logged_and_gives_nothing()
    {
        Assert.Equal("Rookie", UiHelper.RecruitPostNameAtRank(0));
        Assert.Null(UiHelper.RecruitPostNameAtRank(1));
        ExpectError("Requested rank's name (1) does not exist in Ranks config asset");
        Assert.Null(new RecruitRankUIConfig { Name = "Ranks" }.GetRankIcon(-1));
        ExpectError("Requested rank's (-1) icon does not exist in Ranks config asset");
    }
}
