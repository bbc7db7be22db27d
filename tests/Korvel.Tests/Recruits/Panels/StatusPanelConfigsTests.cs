/*
 * Checks the configs that turn a recruit's state into colours, icons and names for the status
 * panel. Values outside the authored data are the main concern: levels are clamped, while an
 * unknown agent type is logged and yields an empty result.
 */
using Korvel.Agents.Model;
using Korvel.Recruits.Panels;
using Korvel.Services.Localizations;

namespace Korvel.Tests.Recruits.Panels;

public sealed class StatusPanelConfigsTests
{
    private static readonly Color Good = new(0, 1, 0);
    private static readonly Color Medium = new(1, 1, 0);
    private static readonly Color Bad = new(1, 0, 0);

    /// <summary>
    /// Builds a new config with new sprites on each call, for levels 0 to 4, so sprites can be
    /// compared by identity only within one config.
    /// </summary>
    private static UnrestIconsUIConfig Unrest() =>
        new()
        {
            Name = "Unrest",
            _unrestLevelInfos =
            [
                .. Enumerable
                    .Range(0, 5)
                    .Select(level => new UnrestLevelInfo
                    {
                        UnrestLevel = level,
                        Sprite = Sprite.FromDrawing($"unrest{level}", new Vector2(4), _ => { }),
                    }),
            ],
            _textColorGood = Good,
            _textColorMedium = Medium,
            _textColorBad = Bad,
            goodLimit = 70,
            badLimit = 30,
        };

    /// <summary>
    /// Rates are fractions while the limits are percentages: 0.71 lies above 70 and is good, 0.29
    /// lies below 30 and is bad, and exactly 70 or 30 is still medium.
    /// </summary>
    [Theory]
    [InlineData(0.71f, "good")]
    [InlineData(0.70f, "medium")]
    [InlineData(0.30f, "medium")]
    [InlineData(0.29f, "bad")]
    public void Need_values_are_coloured_by_the_limits_which_themselves_read_medium(float rate, string expected) =>
        Assert.Equal(
            expected switch
            {
                "good" => Good,
                "bad" => Bad,
                _ => Medium,
            },
            Unrest().GetUnrestLevelTextColor(rate)
        );

    /// <summary>
    /// The authored levels run from 0 to 4, so 7 shows the sprite of 4 and -2 that of 0.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(7, 4)]
    [InlineData(-2, 0)]
    public void A_level_is_clamped_and_one_past_the_authored_levels_gets_the_last(int unrest, int shown)
    {
        var config = Unrest();
        Assert.Same(config._unrestLevelInfos[shown].Sprite, config.GetUnrestLevelSprite(unrest));
    }

    [Fact]
    public void An_agent_type_the_config_does_not_know_is_logged_and_has_no_icon_and_no_name()
    {
        var icon = Sprite.FromDrawing("medic", new Vector2(4), _ => { });
        var config = new AgentTypeUIConfig
        {
            Name = "AgentTypes",
            _typeInfos =
            [
                new()
                {
                    AgentType = AgentType.Medic,
                    TypeSymbolIcon = icon,
                    TypeName = new LocalizableText { tempValue = "Medic" },
                },
            ],
        };
        var logged = new List<string>();
        // The handler is attached to a shared log event, so it is removed in the finally block;
        // otherwise a failed assertion would leave it collecting messages from later tests.
        Log.Written += Note;
        try
        {
            Assert.Same(icon, config.GetAgentTypeSymbol(AgentType.Medic));
            Assert.Empty(logged);
            Assert.Null(config.GetAgentTypeSymbol(AgentType.Cook));
            Assert.Equal("", config.GetAgentTypeNameLocalized(AgentType.Cook));
        }
        finally
        {
            Log.Written -= Note;
        }
        // Each failed lookup logs for itself, so the icon and the name together give two equal
        // messages.
        Assert.Equal(["No info found for Cook on AgentTypes", "No info found for Cook on AgentTypes"], logged);

        void Note(LogEntry entry) => logged.Add(entry.Message);
    }
}
