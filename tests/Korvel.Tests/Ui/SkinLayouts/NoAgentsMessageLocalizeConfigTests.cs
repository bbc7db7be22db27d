/*
 * Checks that a config of message keys gives the right localized text for an agent type, and an
 * empty string for types that have no message. The constructor registers the English texts and
 * runs the localization start-up to its end, and only then does the theory ask the config for a
 * message. Keys in Messages and Config have to match, because a lookup goes from agent type to key
 * to text.
 */
using Korvel.Agents.Model;
using Korvel.Services.Localizations;
using Korvel.Tests.Services.Localizations;
using Korvel.Ui.SkinLayouts;

namespace Korvel.Tests.Ui.SkinLayouts;

public class NoAgentsMessageLocalizeConfigTests : EngineTest
{
    private static readonly (string key, string text)[] Messages =
    [
        ("{no_sergeants}", "No sergeants"),
        ("{no_recruits}", "No recruits"),
        ("{no_engineers}", "No engineers"),
        ("{no_cleaner}", "No cleaner"),
        ("{no_cook}", "No cook"),
        ("{no_medic}", "No medic"),
        ("{no_mechanics}", "No mechanics"),
        ("{no_sentinel}", "No sentinel"),
    ];

    /// <summary>
    /// Built once and before the first localization start-up, so it can carry only keys; the words
    /// have to be found when a message is asked for.
    /// </summary>
    private static readonly NoAgentsMessageLocalizeConfig Config = new()
    {
        noSergeants = new("{no_sergeants}"),
        noRecruits = new("{no_recruits}"),
        noEngineers = new("{no_engineers}"),
        noCleaner = new("{no_cleaner}"),
        noCook = new("{no_cook}"),
        noMedic = new("{no_medic}"),
        noMechanics = new("{no_mechanics}"),
        noSentinel = new("{no_sentinel}"),
    };

    /// <summary>
    /// xUnit makes a new instance for each data row, so this set-up is repeated for every agent
    /// type.
    /// </summary>
    public NoAgentsMessageLocalizeConfigTests()
    {
        var texts = new TextsFixture();
        foreach (var (key, text) in Messages)
            TextsFixture.Add(texts.English, key, TextsFixture.Text(text));
        // The texts must be added before this call, and Finish sees the start-up through before
        // the test body runs.
        Finish(new LocalizationController().Initialize());
    }

    [Theory]
    [InlineData(AgentType.Sergeant, "No sergeants")]
    [InlineData(AgentType.Recruit, "No recruits")]
    [InlineData(AgentType.Engineer, "No engineers")]
    [InlineData(AgentType.Cleaner, "No cleaner")]
    [InlineData(AgentType.Cook, "No cook")]
    [InlineData(AgentType.Medic, "No medic")]
    [InlineData(AgentType.Mechanic, "No mechanics")]
    [InlineData(AgentType.Sentinel, "No sentinel")]
    [InlineData(AgentType.None, "")]
    [InlineData(AgentType.Enemy, "")]
    public void Each_kind_of_agent_has_its_own_message_and_others_have_none(AgentType type, string expected) =>
        Assert.Equal(expected, Config.GetNoAgentsMessageLocalize(type));
}
