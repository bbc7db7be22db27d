using Korvel.Bases.Centers;
using Korvel.Content.Quests;
using Korvel.Core.Blueprints;
using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using Korvel.Screens.Hud;
using Korvel.Ui.Screens;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// The tutorial of the first move between bases: once Fort Ashby opens, and the map that opened it and every other screen are closed, the
/// sergeant shows the bases' map, picks the fort's tab and tells how a party gets there. It fires only on the opening
/// itself, so a player who has moved on never meets it.
/// </summary>
public static class RelocationTutorials
{
    public const string FortAshbyOpened = "c1_tutorial_fort_ashby_opened";

    /// <summary>The base's list of tutorials with these added, by blueprint id.</summary>
    public static ScenariosComponentBuilder Joined(ScenariosComponentBuilder tutorials) =>
        ScenarioBlueprints.Joined(tutorials, Blueprints());

    public static IEnumerable<EntityBuilder> Blueprints() =>
        [
            ScenarioBlueprints.Scenario(
                FortAshbyOpened,
                40,
                ScenarioInfo.AsOneShot(AuxiliaryTutorialType.NextGenRelocation),
                new CenterUnlockedTrigger { centerType = CenterType.Center2 },
                [
                    // The fort opens on the mission map; the rest is told over the base.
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
                    Say(
                        "fort_ashby_open",
                        "<Fort Ashby> is open, commander! An old fort on the ridge, for a larger garrison. Tap <Bases> to see it."
                    ),
                    .. Lessons.Press(TutorialHighlights.BasesButton),
                    new ClickOnSecondCenterTab { pointer = TutorialHighlights.Pointer() },
                    new EnableInput(),
                    Say(
                        "fort_ashby_party",
                        "<Go there> yourself, or <send a party>: recruits with a rank ride in the hangar's vehicle and settle in the fort when it arrives.",
                        // Between the tabs along the screen's top and its buttons along its foot.
                        PopupSettings.Position.Middle
                    ),
                ]
            ),
        ];

    internal static ShowMessage Say(
        string key,
        string text,
        PopupSettings.Position position = PopupSettings.Position.Top
    ) => Lessons.Say("{tutorial.relocation." + key + "}", text, position);
}
