/*
 * Runs scenarios built from real steps through TutorialScenarios.Play and checks them as a player
 * meets them, by tapping, waiting and reading the screen. One test follows a tutorial from its
 * message to the press of the highlighted button. Another compares the tags listed in
 * TutorialHighlights with the objects and controls found in the running game, and a third times
 * its taps against a message that is still being written. Each test first waits for the base with
 * free input, because the later checks on input and open screens start from that state.
 */
using Korvel.Content.Bases.Centers;
using Korvel.Content.Quests;
using Korvel.Playtest.Driving;
using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using Korvel.Ui.TextIcons;
using Korvel.Ui.Utilities;
using static Korvel.Playthroughs.Quests.TutorialScenarios;

namespace Korvel.Playthroughs.Quests;

/// <summary>The scenario engine in the running game: a tutorial speaks, singles out a HUD button and waits for it.</summary>
public sealed class TutorialEnginePlayTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test plays with a player of
    /// its own, disposed after it.
    /// </summary>
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    private static UiManager Screens => UiManager.Instance!;

    /// <summary>How a tutorial of the game is written: tell, point, wait, give the screen back.</summary>
    private static ScenarioStepsComponent SendTheFirstSquad() =>
        new()
        {
            priority = 10,
            info = ScenarioInfo.AsOneShot(AuxiliaryTutorialType.C1_Tech_TransportSent),
            triggers = [new InGameTrigger()],
            steps =
            [
                new ShowMessage
                {
                    // The angle brackets are markup and are not shown: the test expects the popup
                    // to read "Tap Missions to send one."
                    _message = Say("Squads fight for cash and gold out there. Tap <Missions> to send one."),
                    _hideAfterClick = true,
                },
                new EnableTutorialObjectsStep { _tag = TutorialHighlights.MissionsButton },
                new InteractWithObject { inputObjectTag = TutorialHighlights.MissionsButton },
                new DisableTutorialObjectStep { _tag = TutorialHighlights.MissionsButton },
                new EnableInput(),
            ],
        };

    [Fact]
    public void A_tutorial_tells_the_player_to_open_the_missions_points_at_the_button_and_lets_nothing_else_be_pressed()
    {
        _player.WaitForBase(inputFree: true);
        var scenario = Play(_player, SendTheFirstSquad());
        Assert.True(Game.Tutorial!.IsAnyScenarioActive());
        _player.Wait(1.5);
        _player.Expect("Squads fight for cash and gold out there. Tap Missions to send one.");

        // The text has had time to write itself out, so this one tap closes the message; on
        // unfinished text a tap would only complete it.
        _player.Tap(new Vector2(200, 900));
        _player.Wait(1);
        Assert.False(Screens.IsShowing(UiElementType.PopupScreen));
        // Looked up once and kept, so that the same button can be checked again after the tutorial
        // has let go of it.
        var missions = Stage.FindAll<Button>().Single(button => button.SceneObject.Name == "Missions");
        Assert.Equal(UiExtension.OnTopSortingOrder, missions.SceneObject.Get<Canvas>()!.SortingOrder);
        Assert.NotNull(missions.SceneObject.Find("TutorialPointer"));
        Assert.True(App.InputController.IsRestricted);

        // The message is gone but InteractWithObject still waits for Missions, so a tap on another
        // HUD button must open nothing.
        _player.Tap("Staff");
        Assert.False(Screens.IsShowing(UiElementType.StaffScreen));
        _player.Tap("Missions");
        _player.Wait(1);

        // The one tap must both open the map as usual and satisfy the wait. The two steps after it
        // then remove the canvas and pointer and free the input, and the scenario finishes and is
        // recorded under its type.
        Assert.True(Screens.IsShowing(UiElementType.MissionMap));
        Assert.Equal(ScenarioStatus.Finished, scenario.Status);
        Assert.True(TutorialHelper.IsTutorialCompleted(AuxiliaryTutorialType.C1_Tech_TransportSent));
        Assert.False(App.InputController.IsRestricted);
        Assert.Null(missions.SceneObject.Get<Canvas>());
        Assert.Null(missions.SceneObject.Find("TutorialPointer"));
    }

    [Fact]
    public void Every_highlight_and_guided_control_of_the_hud_carries_a_listed_tag_and_every_listed_tag_is_there()
    {
        _player.WaitForBase(inputFree: true);
        // The cards button shows once a card is owned; the cards screen's tab, its owned directive's tile and the
        // slot button are made with its picking tab.
        var card = Game.CardsController.GetCard(Korvel.Economy.Cards.CardId.SecretPatrons);
        Game.CardsController.AddShards(card.ID, card.LevelData.GetShardCap());
        Game.CardsController.AddLevels(card.ID, 0);
        UiManager.Instance!.ShowUiElement(
            UiElementType.Collector,
            Korvel.Screens.Cards.CardsScreen.DirectivePickingTab
        );
        _player.WaitUntil(() => UiManager.Instance.IsShowing(UiElementType.Collector), "the cards screen", 5);
        // The attack's alert is made hidden: it is shown as an attack nears.
        Stage.FindAll<Korvel.Screens.Combat.BuffsListPanel>().Single().ShowCombatAlertDebug();
        // The question the alert opens carries the arrow of its answer.
        UiManager.Instance.ShowUiElement(UiElementType.ArmRecruitsScreen, force: true);
        _player.WaitUntil(() => UiManager.Instance.IsShowing(UiElementType.ArmRecruitsScreen), "the arming", 5);
        // Collected only after these steps, since the highlights below are read once and must
        // include those of the screens just opened.
        _player.Step(2);
        var listed = TutorialHighlights.Tags().GetValues();
        var highlights = TutorialManager.Instance!.GetAllTutorialObjects();

        // The rest are the plots' arrows, each tagged after its own anchor.
        var hud = highlights
            .Where(highlight => !highlight.tutorialObjectTag.StartsWith(BaseAnchors.PlotTag("")))
            .ToList();
        // PlotTag("") gives the bare prefix shared by the plots' tags, which is how they were told
        // apart above. Here the whole tag must match the name of the object that carries it.
        Assert.All(highlights.Except(hud), plot =>
            Assert.Equal(BaseAnchors.PlotTag(plot.SceneObject.Name), plot.tutorialObjectTag)
        );
        // Assert.All passes on an empty list, so one known plot is named to prove that plots were
        // found.
        Assert.Contains(highlights, plot => plot.tutorialObjectTag == BaseAnchors.PlotTag("Hangar"));
        // Checked in both directions: a highlight with an unlisted tag fails here, and a listed
        // tag with no object fails on the next line.
        Assert.All(hud, highlight => Assert.Contains(highlight.tutorialObjectTag, listed));
        Assert.All(listed, tag => Assert.NotEmpty(TutorialManager.Instance.GetTutorialObjects(tag)));
        // Finances is excepted because it is only required to have a highlight, not a control that
        // input can be guided to.
        Assert.All(listed.Where(tag => tag != TutorialHighlights.Finances), tag =>
            Assert.NotNull(App.InputController.GetInputObject(tag))
        );
    }

    [Fact]
    public void A_message_ignores_a_hasty_tap_writes_itself_out_on_the_first_and_goes_on_at_the_second_or_at_esc()
    {
        _player.WaitForBase(inputFree: true);
        // Long enough to be still unfinished when the taps come, about 0.1 and 0.4 seconds after
        // the start.
        const string Long =
            "The trucks bring new recruits at dawn. Give each one a bed, feed them at noon and drill them until dusk, "
            + "and they will hold the fence when the dead come.";
        // Shared by both messages: the first takes Top from it, while the second sets
        // overridePosition and must end up at its own height of 0.3.
        var settings = new PopupScreenSettings { _position = PopupSettings.Position.Top };
        var scenario = Play(
            _player,
            new()
            {
                triggers = [new InstantTrigger()],
                steps =
                [
                    new ShowMessage { _message = Say(Long), _screenSettings = settings },
                    new ShowMessage
                    {
                        _message = Say("Tap anywhere."),
                        _screenSettings = settings,
                        overridePosition = true,
                        customYPosition = 0.3f,
                    },
                    new WaitForFramesStep(),
                ],
            }
        );
        _player.Wait(0.1);
        var popup = Screens.GetActiveUiElement<PopupScreen>()!;
        Assert.Equal(PopupSettings.Position.Top, popup.Content!.Value.Settings.Pos);
        // This tap comes too early and must do nothing, neither completing the text nor closing
        // the message.
        _player.Tap(new Vector2(300, 300));
        Assert.False(popup.IsMessageCompletelyVisible());

        _player.Wait(0.3);
        // The same tap 0.3 seconds later is accepted and completes the text; the next one goes on
        // to the second message.
        _player.Tap(new Vector2(300, 300));
        Assert.True(popup.IsMessageCompletelyVisible());
        _player.Expect(Long);
        _player.Tap(new Vector2(300, 300));
        _player.Wait(0.5);

        // The popup object is the one fetched for the first message; its content now belongs to
        // the second.
        Assert.Equal(PopupSettings.Position.Custom, popup.Content!.Value.Settings.Pos);
        Assert.Equal(0.3f, popup.Content.Value.Settings.CustomPosition);
        // Gives the short text time to finish, so that a single Esc goes on instead of only
        // completing it.
        _player.Wait(1);
        _player.Back();
        _player.Wait(0.2);
        Assert.Equal(ScenarioStatus.Finished, scenario.Status);
    }
}
