using Korvel.Bases.Modules;
using Korvel.Content.Bases.Centers;
using Korvel.Content.Quests;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;
using Korvel.Engine.Ui;
using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using Korvel.Screens.Combat;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using static Korvel.Playtest.Gallery.InTheBase;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// Every tutorial of the first base, played over the running base as its moment would start it: each message as it
/// first shows, and each control it lifts while it waits for the press, one picture a stage, in the order the steps
/// come. The rooms they point at are built first, so that the arrow stands over a room. Then where the quests' pins
/// lead.
/// </summary>
internal sealed class Center1TutorialsPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        var game = Boot(studio);
        Center.HangarController!.ForceBuild();
        Center.SectorController!.TrainingModuleController.ForceBuild();
        foreach (var type in (ModuleType[])[ModuleType.TowerDefense, ModuleType.Infirmary])
            Center.InnerModules(includeChildren: true).First(room => room.ModuleType == type).ForceBuild();
        studio.Advance(1);

        // The first fight's lesson last, once the dead are inside, so that the fight spoils no other picture.
        foreach (
            var blueprint in Center1Tutorials.Blueprints().Where(static b => b.Name != Center1Tutorials.FirstCombat)
        )
            Picture(studio, game, blueprint);
        Alarm(studio);
        Pins(studio, game);
        var combat = Center.CombatController!;
        combat.FinishedMissions.Value = 2;
        if (!combat.TryStartCombat(forceStart: true))
            throw new InvalidOperationException("The fight did not start.");
        game.Until(
            () =>
                combat.CombatInstance?.AliveEnemies.Any(static enemy => enemy.SceneObject?.ActiveInHierarchy == true)
                == true,
            "an attacker inside",
            120
        );
        Picture(
            studio,
            game,
            Center1Tutorials.Blueprints().Single(static b => b.Name == Center1Tutorials.FirstCombat),
            () => Marked(studio, game, combat.CombatInstance!)
        );
    }

    /// <summary>The attacker the first fight's lesson points at, tapped where he shows: the mark over him, the words gone.</summary>
    private static void Marked(Studio studio, InTheBase game, Korvel.Combat.Attacks.CombatInstance fight)
    {
        var pointed = fight.AliveEnemies.First(static enemy =>
            enemy.SceneObject is { ActiveInHierarchy: true } body
            && Stage
                .FindAll<Korvel.Shell.Effects.WorldEffect>()
                .Any(effect => effect.SceneObject.ActiveInHierarchy && effect.Target == body)
        );
        var box = pointed.SceneObject!.GetInChildren<BoxCollider>()!;
        game.Tap(App.CameraController.WorldToScreenPoint(box.Bounds.Center));
        studio.Advance(1);
        if (!Center.EnemyAimingController!.SelectedEnemies.Contains(pointed))
            throw new InvalidOperationException("The tapped attacker is not marked.");
        studio.Save("first-combat-marked");
    }

    /// <summary>
    /// Plays the tutorial's steps and pictures each stage at which it waits for the player, then does what is given
    /// while it still waits.
    /// </summary>
    private static void Picture(
        Studio studio,
        InTheBase game,
        Korvel.Core.Blueprints.EntityBuilder blueprint,
        Action? whileItWaits = null
    )
    {
        var definition = (ScenarioStepsComponent)blueprint.GetComponent(TypeAlias.ScenarioStepsComponent)!;
        // A branch that its trigger decides on is pictured as taken.
        var steps = definition
            .steps.SelectMany(static step =>
                step switch
                {
                    EvaluateSafeTutorial { successBranch: CompositeStep branch } => branch.steps,
                    UnlessDoneStep { done: { } done, waitsAfter: true } unless => [.. unless.steps, done],
                    UnlessDoneStep unless => unless.steps,
                    _ => [step],
                }
            )
            .Select(ScenarioStep.CopyOf)
            .ToArray();
        foreach (var focus in steps.OfType<FocusCamera>())
            if (focus._sceneObjectGetter is CustomSceneObjectGetter deserter)
                deserter.SceneObject = Settled().FirstOrDefault()?.SceneObject
                    ?? Center.RecruitFellowship.Recruits[0].SceneObject;
        var run = SequenceSSM.CreateAndRun(steps);
        string? shown = null;
        for (var stage = 1; stage <= 6 && !run.IsCompleted; stage++)
        {
            for (var waited = 0.0; waited < 8 && !Waits() && !run.IsCompleted; waited += 0.5)
                studio.Advance(0.5);
            if (!Waits())
            {
                // A lesson that waits for the player's own act, with only its arrows up.
                if (!run.IsCompleted)
                    studio.Save($"{Short(blueprint.Name)}-{stage}");
                break;
            }
            // Long enough for a message to have written itself out.
            studio.Advance(4);
            // Words left up while the player acts are pictured once.
            var words = MessageText();
            if (words is not null && words == shown)
                break;
            shown = words;
            studio.Save($"{Short(blueprint.Name)}-{stage}");
            Follow(game);
        }
        if (!run.IsCompleted)
            whileItWaits?.Invoke();
        run.Interrupt(InterruptionMode.Cancel);
        // As a run cut short in play does, the highlights its steps lifted go down, so that no arrow stays for the next.
        foreach (var lifted in steps.OfType<EnableTutorialObjectsStep>())
        foreach (var highlight in TutorialManager.Instance!.GetTutorialObjects(lifted._tag).ToList())
            highlight.DisableObject();
        SequenceSSM.CreateAndRun(new EnableInput(), new HideUiStep { uiElementType = ShowMessage.UI_ELEMENT_TYPE });
        studio.Advance(1);
        CloseScreens(studio);
    }

    /// <summary>
    /// The alarm's lesson points at the attack's alert, which shows only as an attack nears, then at the answer of the
    /// question the alert opens: both arrows as the lesson puts them up.
    /// </summary>
    private static void Alarm(Studio studio)
    {
        Stage.FindAll<BuffsListPanel>().Single().ShowCombatAlertDebug();
        // Its highlight is known once the alert, hidden until now, has started.
        studio.Advance(1);
        SequenceSSM.CreateAndRun(new EnableTutorialObjectsStep { _tag = TutorialHighlights.CombatAlert });
        studio.Advance(1);
        studio.Save("combat-alarm-alert");
        SequenceSSM.CreateAndRun(new DisableTutorialObjectStep { _tag = TutorialHighlights.CombatAlert });
        UiManager.Instance!.ShowUiElement(UiElementType.ArmRecruitsScreen, force: true);
        studio.Advance(1);
        SequenceSSM.CreateAndRun(new EnableTutorialObjectsStep { _tag = TutorialHighlights.ArmRecruits });
        studio.Advance(1);
        studio.Save("combat-alarm-arm");
        SequenceSSM.CreateAndRun(new DisableTutorialObjectStep { _tag = TutorialHighlights.ArmRecruits });
        CloseScreens(studio);
    }

    /// <summary>
    /// Where the quests' pins lead: the arrow on the build button of a plot and on a trade's hire button, and on the
    /// mission map the lit hex, the button that sends a party, the vehicle and the first recruit in turn.
    /// </summary>
    private static void Pins(Studio studio, InTheBase game)
    {
        SetCash(5000);
        var screens = UiManager.Instance!;
        screens.ShowUiElement(UiElementType.ModuleScreen_Available, Center.Storeroom, callback: QuestPointer.ShowBuild);
        studio.Advance(2);
        studio.Save("pin-build");
        CloseScreens(studio);
        screens.ShowUiElement(UiElementType.StaffScreen, callback: screen =>
            QuestPointer.ShowHire(screen, Korvel.Agents.Model.AgentType.Cook)
        );
        studio.Advance(2);
        studio.Save("pin-hire");
        CloseScreens(studio);

        game.Until(
            () => Center.HangarController!.BuiltTransport.Any(t => t.TransportStatus.Value == TransportStatus.Empty),
            "the vehicle in its bay",
            60
        );
        screens.ShowUiElement(UiElementType.MissionMap);
        foreach (var stage in (string[])["hex", "send-party", "vehicle", "recruit"])
        {
            studio.Advance(2);
            if (QuestPointer.Control is not { } pointed)
                break;
            studio.Save($"pin-map-{stage}");
            game.Tap(UiQuery.ScreenCenter(pointed));
        }
        CloseScreens(studio);
    }

    private static void CloseScreens(Studio studio)
    {
        while (UiManager.Instance?.ActiveElements.Any(e => e.UiElementType != UiElementType.GameView) == true)
        {
            Korvel.Engine.Pointers.PointerInput.PressBack();
            studio.Advance(0.5);
        }
    }

    private static string? MessageText() =>
        UiManager.Instance?.GetActiveUiElement(ShowMessage.UI_ELEMENT_TYPE) is { } popup
            ? UiQuery.VisibleLabels().Find(text => text.Transform.IsWithin(popup.SceneObject.Transform))?.PlainText
            : null;

    private static bool Waits() =>
        UiManager.Instance?.GetActiveUiElement(ShowMessage.UI_ELEMENT_TYPE) is not null
        || App.InputController is { IsRestricted: true, restrictedModule.Allowed.Count: > 0 };

    /// <summary>Taps on as a player does: the message twice, or the one control let through. False when neither waits.</summary>
    private static bool Follow(InTheBase game)
    {
        if (UiManager.Instance?.GetActiveUiElement(ShowMessage.UI_ELEMENT_TYPE) is { } popup)
        {
            var label = UiQuery.VisibleLabels().Find(text => text.Transform.IsWithin(popup.SceneObject.Transform));
            if (label is null)
                return false;
            var point = UiQuery.ScreenCenter(label.SceneObject);
            game.Tap(point);
            game.Tap(point);
            return true;
        }
        if (App.InputController is { IsRestricted: true, restrictedModule.Allowed: [var allowed, ..] })
        {
            game.Tap(Driving.Sight.PointOf(allowed));
            return true;
        }
        return false;
    }

    private static string Short(string? name) => (name ?? "").Replace("c1_tutorial_", "").Replace('_', '-');
}
