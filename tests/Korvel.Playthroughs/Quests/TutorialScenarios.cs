using Korvel.Content.Quests;
using Korvel.Core.Bindings;
using Korvel.Playtest.Driving;
using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using Korvel.Services.Assets;
using Korvel.Services.Utilities;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Quests;

/// <summary>Plays scenarios authored by a test in the running game, through its own tutorial orchestrator.</summary>
internal static class TutorialScenarios
{
    /// <summary>
    /// Lists the scenario's blueprint beside the content's and brings it to life in the general dimension, as a game
    /// load brings its tutorials: the orchestrator arms it at once and starts it once its triggers have fired.
    /// </summary>
    public static Scenario Play(Player player, ScenarioStepsComponent definition)
    {
        var id = TestScenarios.Register(definition);
        var entity = Game.Tutorial!.CreateScenarioEntity(Game.GameState.General, id)!;
        var scenario = (Scenario)EntityBindingsUtility.MainController(entity)!;
        var initialized = scenario.Initialize();
        player.WaitUntil(() => initialized.IsCompleted, "the scenario to be initialised", maxSeconds: 5);
        return scenario;
    }

    /// <summary>A message of its own words, under a key of its own beside the game's texts.</summary>
    public static TutorialMessage Say(string text) =>
        new()
        {
            _message = new Korvel.Services.Localizations.LocalizableText
            {
                defineNewKey = true,
                localizationKey = "playtest_" + StableHash.Of(text),
                tempValue = text,
            },
        };
}
