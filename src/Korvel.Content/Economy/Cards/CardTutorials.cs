using Korvel.Content.Quests;
using Korvel.Content.Screens.Hud;
using Korvel.Core.Blueprints;
using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using Korvel.Screens.Hud;
using Korvel.Ui.Screens;

namespace Korvel.Content.Economy.Cards;

/// <summary>
/// The cards' tutorial: once the first directive card has turned face up and its opening has closed, the sergeant
/// points at the cards button, the directives tab, the new card and the button that puts it into a slot, and waits
/// until a card is in one. A player who already put one there is spared the last part.
/// </summary>
public static class CardTutorials
{
    public const string FirstDirective = "tutorial_first_directive_card";

    /// <summary>
    /// Below the middle, as far as a bottom message sits in a wide window, in a tall one too: there the cards screen
    /// covers the HUD's bottom rows that a bottom message rises above, and the risen message would lie over the chosen card.
    /// </summary>
    private const float FootOfTheScreen = PopupScreenLayout.MarkerInset - Screen.ReferenceHeight / 2f;

    /// <summary>Adds the cards' tutorial to a base's list of them.</summary>
    public static ScenariosComponentBuilder Joined(ScenariosComponentBuilder tutorials) =>
        ScenarioBlueprints.Joined(tutorials, Blueprints());

    public static IEnumerable<EntityBuilder> Blueprints() =>
        [
            ScenarioBlueprints.Scenario(
                FirstDirective,
                20,
                ScenarioInfo.AsOneShot(AuxiliaryTutorialType.NextGenCards),
                new DirectiveReceivedTrigger(),
                [
                    // The card turns face up while its opening is being shown, which then runs to its end.
                    new WaitForFramesStep { frames = 2 },
                    new WaitForUiElementClosedStep { elementType = UiElementType.CaseOpeningScreen },
                    new WaitForNoScreensOpened(),
                    Say(
                        "first_directive",
                        "A directive card! In one of the base's <slots> it works for the whole camp. Tap the <cards> button."
                    ),
                    .. Lessons.Press(TutorialHighlights.CardsButton),
                    new WaitForUIElementOpenStep { _uiElement = UiElementType.Collector },
                    .. Lessons.Press(TutorialHighlights.DirectivesTab),
                    // A player who has already put a card into a slot is not walked through it again.
                    new UnlessDoneStep
                    {
                        done = new WaitForCardInSlotStep(),
                        steps =
                        [
                            // Under the screen's tabs, its slots and the chosen card with the button it speaks of.
                            Say(
                                "directive_slot",
                                "Pick your card, then tap <Put in a slot>: it works at once. More slots are bought with gold.",
                                PopupSettings.Position.Custom,
                                FootOfTheScreen
                            ),
                            .. Lessons.Press(TutorialHighlights.CardTile),
                            .. Lessons.Press(TutorialHighlights.SlotButton),
                        ],
                    },
                ]
            ),
        ];

    private static ShowMessage Say(
        string key,
        string text,
        PopupSettings.Position position = PopupSettings.Position.Top,
        float height = 0
    ) => Lessons.Say("{tutorial.cards." + key + "}", text, position, height);
}
