using Korvel.Bases.Centers;
using Korvel.Content.Quests;
using Korvel.Core.Blueprints;
using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using Korvel.Screens.Hud;
using Korvel.Ui.Screens;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// Fort Ashby's tutorials: once its map opens Port Selwyn, and the map is closed, the sergeant shows the bases' map
/// and tells how a party gets to the harbour. It fires only on the opening itself.
/// </summary>
public static class Center2Tutorials
{
    public const string PortSelwynOpened = "c2_tutorial_port_selwyn_opened";

    public static ScenariosComponentBuilder Component() => ScenarioBlueprints.Listed(Blueprints());

    public static IEnumerable<EntityBuilder> Blueprints() =>
        [
            ScenarioBlueprints.Scenario(
                PortSelwynOpened,
                40,
                // The first opening's tutorial is the one the game counts once; this one follows it.
                new ScenarioInfo(AuxiliaryTutorialType.NextGenRelocation, oneShot: false),
                new CenterUnlockedTrigger { centerType = CenterType.Center3 },
                [
                    new EvaluateRelocationBranch
                    {
                        missionScreenActiveBranch = new WaitForUiElementHideStep
                        {
                            elementType = UiElementType.MissionMap,
                        },
                    },
                    // A screen opened meanwhile, the bases' map itself among them, would lie over the button the lesson
                    // holds the pointer for.
                    new WaitForNoScreensOpened(),
                    RelocationTutorials.Say(
                        "port_selwyn_open",
                        "<Port Selwyn> is open, commander! A walled harbour town on the coast, the last hold before the sea. Tap <Bases> to see it."
                    ),
                    .. Lessons.Press(TutorialHighlights.BasesButton),
                    RelocationTutorials.Say(
                        "port_selwyn_party",
                        "Pick the harbour's tab, then <Go there> yourself or <send a party>: recruits with a rank sail from the fort and come ashore at the harbour's berths.",
                        // Between the tabs along the screen's top and its buttons along its foot.
                        PopupSettings.Position.Middle
                    ),
                ]
            ),
        ];
}
