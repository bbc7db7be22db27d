using Korvel.Bases.Centers;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Messaging;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;
using Korvel.Quests.Tutorials;
using Korvel.Shell.Cycles;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Scenarios;

/// <summary>
/// Runs one tutorial: arms its triggers, waits for the orchestrator to start it once they have all fired, then runs
/// copies of its steps and ends as finished or cancelled. Status changes are announced on the entity's bus
/// synchronously; the orchestrator may start, finish or destroy the scenario inside the setter.
/// </summary>
[TypeAlias(TypeAlias.Scenario)]
public sealed class Scenario : MainController
{
    private ScenarioStepsComponent scenarioSteps = null!;
    private ScenarioStatusComponent scenarioStatusComponent = null!;
    private ScenarioTrigger[] scenarioTriggers = [];
    private SequenceSSM? stateMachine;
    private int triggered;

    public override TypeAlias TypeAlias => TypeAlias.Scenario;

    public AuxiliaryTutorialType TutorialType => scenarioSteps.info.Type;

    public ScenarioInfo Info => scenarioSteps.info;

    public int Priority => scenarioSteps.priority;

    public ScenarioStatus Status
    {
        get => scenarioStatusComponent.status;
        set
        {
            if (scenarioStatusComponent.status == value)
                return;
            scenarioStatusComponent.status = value;
            scenarioStatusComponent.PublishChanged(e);
        }
    }

    public bool InStatus(ScenarioStatus mask) => (Status & mask) != 0;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        scenarioSteps = entity.GetStaticComponent<ScenarioStepsComponent>()
            ?? throw new InvalidOperationException($"The blueprint of {entity} has no ScenarioStepsComponent.");
        scenarioStatusComponent = entity.GetOrAddComponent<ScenarioStatusComponent>();
    }

    public void Enable()
    {
        if (Status == ScenarioStatus.Finished)
        {
            Disable();
            return;
        }

        Status = ScenarioStatus.WaitForTrigger;
        triggered = 0;
        var triggers = scenarioSteps.triggers;
        scenarioTriggers = new ScenarioTrigger[triggers.Length];
        for (var i = 0; i < triggers.Length; i++)
        {
            var copy = ScenarioStep.CopyOf(triggers[i]);
            scenarioTriggers[i] = copy;
            copy.OnTrigger += OnTrigger;
            copy.Enable(e);
        }
    }

    public void OnTrigger()
    {
        if (Status > ScenarioStatus.WaitForTrigger)
            return;
        triggered++;
        if (triggered >= scenarioTriggers.Length)
            Status = ScenarioStatus.Triggered;
    }

    public void ForceTrigger()
    {
        if (Status is ScenarioStatus.None or ScenarioStatus.WaitForTrigger)
            Status = ScenarioStatus.Triggered;
    }

    public void Activate()
    {
        if (Status != ScenarioStatus.Triggered)
        {
            Log.Error("trying to start a scenario (" + BlueprintName() + ") with a status != triggered");
            return;
        }

        Status = ScenarioStatus.InProgress;
        var steps = scenarioSteps.steps;
        var copies = new IStackState[steps.Length];
        for (var i = 0; i < steps.Length; i++)
            copies[i] = ScenarioStep.CopyOf(steps[i]);
        // Kept before it starts: a first step that fails at once cancels through a machine the scenario already holds.
        stateMachine = SequenceSSM.Create(OnStatesFinished, e, copies);
        stateMachine.Start();
    }

    public void OnStatesFinished(IStackStateMachine machine)
    {
        if (machine is SequenceSSM { IsCompleted: true })
            Status = ScenarioStatus.Finished;
        Disable();
    }

    public void Cancel()
    {
        if (Status == ScenarioStatus.InProgress)
        {
            var interruption = new InterruptionComponent(InterruptionComponent.Cancel);
            e.AddOrReplace(interruption);
            interruption.PublishChanged(e);
            stateMachine?.Interrupt(InterruptionMode.Cancel);
            GiveBack();
        }
        else if (Status == ScenarioStatus.WaitForTrigger)
        {
            foreach (var trigger in scenarioTriggers)
            {
                trigger.OnTrigger -= OnTrigger;
                trigger.Cancel();
            }
        }
        Status = ScenarioStatus.Canceled;
    }

    public override void Disable()
    {
        if (InStatus(ScenarioStatus.CompletedSomehow))
        {
            base.Disable();
            DestroyEntity();
            return;
        }

        Cancel();
        base.Disable();
    }

    /// <summary>
    /// A run cut short in play gives the player back what its steps took: the message it showed, the highlights they
    /// lifted and, unless a loading screen holds it, the input they restricted.
    /// </summary>
    private void GiveBack()
    {
        // Its message goes too: nothing would be left to take it down.
        if (UiManager.Instance is { } screens && screens.IsShowing(ShowMessage.UI_ELEMENT_TYPE))
            screens.HideUiElement(ShowMessage.UI_ELEMENT_TYPE);
        if (TutorialManager.Instance is { } highlights)
            foreach (var lifted in Lifting(scenarioSteps.steps))
            foreach (var highlight in highlights.GetTutorialObjects(lifted._tag))
                highlight.DisableObject();
        if (
            App.HasGameCycleController
            && App.GameCycleController.GameCycleState == GameCycleState.SessionActive
            && Game.CurrentCenter is { CenterStatus: CenterStatus.Active }
            && App.InputController.IsRestricted
        )
            App.InputController.SwitchToRegular();
    }

    /// <summary>The steps that lift highlights, with those inside the groups and branches that hold further steps.</summary>
    private static IEnumerable<EnableTutorialObjectsStep> Lifting(IEnumerable<ScenarioStep> steps)
    {
        foreach (var step in steps)
        {
            if (step is EnableTutorialObjectsStep lifting)
                yield return lifting;
            IEnumerable<ScenarioStep> inner = step switch
            {
                CompositeStep group => group.steps,
                UnlessDoneStep lesson => lesson.steps,
                EvaluateSafeTutorial { successBranch: { } branch } => [branch],
                WhenAllStep all => all.branches,
                _ => [],
            };
            foreach (var nested in Lifting(inner))
                yield return nested;
        }
    }

    /// <summary>Stops the run without its callback and records the scenario as finished.</summary>
    public void FakeCompletionDebug()
    {
        if (stateMachine is { } machine)
        {
            machine.Callback -= OnStatesFinished;
            machine.Interrupt(InterruptionMode.Cancel);
        }
        Status = ScenarioStatus.Finished;
    }

    protected override void FinishInitialization() => PublishInitialized(this);

    private string BlueprintName() => e.Blueprint?.Name ?? e.ToString();
}
