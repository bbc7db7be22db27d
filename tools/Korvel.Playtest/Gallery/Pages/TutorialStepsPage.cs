using Korvel.Bases.Modules;
using Korvel.Content.Quests;
using Korvel.Core.StateMachines;
using Korvel.Economy.Rewards;
using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using Korvel.Shell.Holders;
using static Korvel.Playtest.Gallery.InTheBase;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// The game's tutorial steps over the running base, each leaving one thing to press with the hand on it: the quest on
/// the HUD, a mission hex lifted above the map, the transport and then the ranked recruit of a party, the upgrade of
/// a drill, and the reward over a recruit's head with the world arrow.
/// </summary>
internal sealed class TutorialStepsPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        var game = Boot(studio);
        var hangar = Center.HangarController!;
        hangar.ForceBuild();
        var generator = Center.RecruitGenerator!;
        generator.SpawnSettledRecruit(-1, null);
        generator.SpawnSettledRecruit(-1, null);
        studio.Advance(2);
        Settled()[1].RecruitRankController.SetRank(1);

        var quest = Play(new ClickOnQuestProgressElement { pointer = TutorialHighlights.Pointer() });
        studio.Advance(1.5);
        studio.Save("quest");
        Stop(quest);

        game.Tap("Missions");
        studio.Advance(1);
        var hex = Play(
            new ScrollToMissionHex
            {
                x = 1,
                y = 0,
                scrollDuration = 0.3f,
            },
            new SetMissionHexAsUiElementContext { x = 1, y = 0 },
            new HighlightContextObject(),
            new ClickOnContextObject { pointer = TutorialHighlights.Pointer() },
            new UnhighlightContextObject()
        );
        studio.Advance(1.5);
        studio.Save("hex");
        game.Tap("(1, 0)");
        Stop(hex);

        game.Tap("MissionButton");
        var transport = Play(new ClickOnTransportPanel { pointer = TutorialHighlights.Pointer(fromBelow: true) });
        studio.Advance(1.5);
        studio.Save("transport");
        game.Tap("Transport1");
        Stop(transport);
        var ranked = Play(new ClickOnRecruitInfoPanel { pointer = TutorialHighlights.Pointer() });
        studio.Advance(1.5);
        studio.Save("ranked");
        Stop(ranked);
        UiManagerHideAll();
        studio.Advance(1);

        var ground = Center.SectorController!.TrainingModuleController;
        ground.ForceBuild();
        studio.Advance(1);
        var room = Play(
            new ShowModuleScreenStep { _moduleType = ModuleType.TrainingModule },
            new SelectFacilityStep { facilityIndex = 1 },
            new ClickOnFacilityUpgradeButton { pointer = TutorialHighlights.Pointer() }
        );
        studio.Advance(2);
        studio.Save("upgrade");
        Stop(room);
        UiManagerHideAll();
        studio.Advance(1);

        var recruit = Settled()[0];
        Center.RewardedActionsController.Activate();
        recruit.AgentActionRewardStatus.AddRewardAction(
            new RewardedActionData(10, RewardActionType.RecruitSignedUp, 1)
        );
        App.CameraController.FocusOn(recruit.SceneObject!.Transform.Position);
        studio.Advance(1);
        var reward = Play(new CollectRecruitReward { recruitGetter = new FirstRecruitInFellowshipGetter() });
        studio.Advance(1.5);
        studio.Save("reward");
        Stop(reward);
    }

    private static SequenceSSM Play(params ScenarioStep[] steps) =>
        SequenceSSM.CreateAndRun([.. steps.Select(ScenarioStep.CopyOf)]);

    /// <summary>Ends the press the step left waiting and gives the player the screen back.</summary>
    private static void Stop(SequenceSSM steps)
    {
        steps.Cancel();
        Play(new EnableInput());
    }

    private static void UiManagerHideAll() =>
        Korvel.Ui.Screens.UiManager.Instance!.HideAllElementsExcept(Korvel.Ui.Screens.UiElementType.GameView);
}
