using Korvel.Analytics.Events;
using Korvel.Core.Blueprints;
using Korvel.Core.Controllers;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Messaging;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;
using Korvel.Quests.Scenarios;
using Korvel.Services.Assets;
using Korvel.Shell.Holders;
using Korvel.Shell.Input;
using Korvel.Shell.Saves;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Tutorials;

/// <summary>
/// Lets one scenario run at a time: enables the scenarios it has collected by priority, queues the triggered ones and
/// starts the queued one of highest priority whenever none runs. A finished tutorial is recorded, saved, reported and
/// announced before the call that finished it returns.
/// </summary>
[TypeAlias(TypeAlias.Tutorial)]
public sealed class Tutorial : MainController
{
    private List<Scenario> initializedScenarios = [];
    private List<Scenario> triggeredScenarios = [];
    private TutorialStatusComponent status = null!;
    private bool enabled;
    private readonly CompositeDisposable subscriptions = new();

    /// <summary>The tutorial mode of the application.</summary>
    public static ReactiveProperty<bool> IsActive { get; private set; } = new(false);

    public override TypeAlias TypeAlias => TypeAlias.Tutorial;

    public Scenario? ActiveScenario { get; set; }

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        status = entity.GetOrAddComponent<TutorialStatusComponent>();
    }

    public void Enable()
    {
        enabled = true;
        var ordered = initializedScenarios.OrderByDescending(scenario => scenario.Priority).ToList();
        initializedScenarios.Clear();
        foreach (var scenario in ordered)
            EnableScenario(scenario);
    }

    public void Reset()
    {
        enabled = false;
        ActiveScenario = null;
        initializedScenarios.Clear();
        var queued = triggeredScenarios;
        triggeredScenarios = [];
        foreach (var scenario in queued)
            scenario.Disable();
    }

    public bool IsAnyScenarioActive() => ActiveScenario is { Status: ScenarioStatus.InProgress };

    public bool IsCompleted(AuxiliaryTutorialType type) => status.IsCompleted(type);

    public bool AllCompleted(AuxiliaryTutorialType[] types) => types.All(IsCompleted);

    public void CreateScenariosEntities(Dimension dimension, int[] configs)
    {
        foreach (var config in configs)
            CreateScenarioEntity(dimension, config);
    }

    /// <summary>None for an unknown blueprint, one without a scenario, or a one-shot tutorial already completed.</summary>
    public Entity? CreateScenarioEntity(Dimension dimension, int config)
    {
        if (AssetSystem.GetObject<EntityBuilder>(config) is not { } blueprint)
            return null;
        if (blueprint.GetComponent(TypeAlias.ScenarioStepsComponent) is not ScenarioStepsComponent steps)
            return null;
        if (steps.info.OneShot && IsCompleted(steps.info.Type))
            return null;
        return dimension.CreateEntity(blueprint);
    }

    public void ProceedCompletedScenario(Scenario scenario)
    {
        if (!ReferenceEquals(scenario, ActiveScenario))
            return;
        ActiveScenario = null;
        TryLaunchNextTriggeredScenario();
    }

    /// <summary>A developer's abort: ends the running tutorial as done and hands the game back to the player.</summary>
    public void ForceDestroyActiveScenario()
    {
        SequenceSSM.CreateAndRun(
            new AllowSave(),
            new HideUiState(UiElementType.Tutorial),
            new HideUiState(UiElementType.PopupScreen),
            new EnableInputState(),
            new RunTimeStep()
        );
        if (ActiveScenario is { } active)
        {
            active.FakeCompletionDebug();
            active.Disable();
            EntityDisableUtility.DestroyEntity(active.Entity);
        }
        SequenceSSM.CreateAndRun(new ShowUiElements(UiElementType.GameView));
    }

    /// <summary>Records without running. A dimension without a tutorial records nothing but still announces.</summary>
    public static void MarkOneShotTutorialAsCompleted(Dimension dimension, AuxiliaryTutorialType[] tutorials)
    {
        var component = dimension
            .GetFirstEntityByType(TypeAlias.Tutorial)
            ?.GetOrAddComponent<TutorialStatusComponent>();
        foreach (var type in tutorials)
        {
            var info = ScenarioInfo.AsOneShot(type);
            component?.OnCompleted(info);
            Game.MessageBroker?.Publish(new ScenarioCompletedMessage(info));
            App.MessageBroker.Publish(new ScenarioCompletedMessage(info));
        }
    }

    protected override void FinishInitialization()
    {
        initializedScenarios = [];
        triggeredScenarios = [];
        OnInitialized<Scenario>()
            .Subscribe(scenario =>
            {
                if (enabled)
                    EnableScenario(scenario);
                else
                    initializedScenarios.Add(scenario);
            })
            .AddTo(subscriptions);
        PublishInitialized(this);
    }

    protected override void DisableClearEvents() => subscriptions.Dispose();

    private void EnableScenario(Scenario scenario)
    {
        var saved = scenario.Status;
        scenario
            .Entity.OnChanged<ScenarioStatusComponent>(true)
            .Subscribe(change => OnStatusChanged(scenario, change.component.status))
            .AddTo(subscriptions);
        // A scenario saved as triggered has just been queued, and may be running; enabling it now would reset it
        // under its own steps and let it be queued a second time.
        if (saved != ScenarioStatus.Triggered)
            scenario.Enable();
    }

    private void OnStatusChanged(Scenario scenario, ScenarioStatus changed)
    {
        if (!enabled)
            return;

        switch (changed)
        {
            case ScenarioStatus.Triggered:
                triggeredScenarios.Add(scenario);
                TryLaunchNextTriggeredScenario();
                return;
            case ScenarioStatus.Finished:
                status.OnCompleted(scenario.Info);
                EntityDisableUtility.DestroyEntity(scenario.Entity);
                if (App.HasGameCycleController)
                    App.GameCycleController.CreateAutoSave(true);
                VelquarinAnalytics.Log(new AuxiliaryTutorialCompletedEvent(scenario.TutorialType));
                Game.MessageBroker?.Publish(new ScenarioCompletedMessage(scenario.Info));
                break;
            case ScenarioStatus.Canceled:
            case ScenarioStatus.Destroyed:
                break;
            default:
                return;
        }

        if (ReferenceEquals(scenario, ActiveScenario))
        {
            ActiveScenario = null;
            TryLaunchNextTriggeredScenario();
        }
    }

    private void TryLaunchNextTriggeredScenario()
    {
        if (ActiveScenario is not null || triggeredScenarios.Count == 0)
            return;
        // Entries that left Triggered while they waited (cancelled, re-armed) are no longer waiting to start.
        triggeredScenarios.RemoveAll(scenario => scenario.Status != ScenarioStatus.Triggered);
        if (triggeredScenarios.Count == 0)
            return;
        var next = triggeredScenarios.OrderByDescending(scenario => scenario.Priority).First();
        triggeredScenarios.Remove(next);
        ActiveScenario = next;
        next.Activate();
    }

    [OnLaunch]
    private static void ResetMode() => IsActive = new ReactiveProperty<bool>(false);
}
