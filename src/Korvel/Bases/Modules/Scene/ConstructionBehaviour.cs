using Korvel.Agents.Interactions;
using Korvel.Agents.Model;
using Korvel.Core.Controllers;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;
using Korvel.Services.Sources;
using Korvel.Services.Waits;

namespace Korvel.Bases.Modules;

/// <summary>
/// A module's construction site: shows the model of the module's state, tells where world bars go and where the
/// engineers who build or repair the module stand to work.
/// </summary>
[TypeAlias(TypeAlias.ConstructionBehaviour)]
public sealed class ConstructionBehaviour : EntityBehaviour, INavigationSource
{
    public SceneObjectSource available = new();
    public SceneObjectSource constructing = new();
    public SceneObjectSource built = new();

    /// <summary>Where world bars of the module float; the site itself when unset.</summary>
    public SceneTransform? _targetTransform;

    /// <summary>The spots where engineers work on the module, in the order they are handed out.</summary>
    public InteractionInfo[] builderPoints = [];

    private ModuleState currentState;
    private SceneObject? _model;

    public override TypeAlias TypeAlias => TypeAlias.ConstructionBehaviour;

    /// <summary>The state whose model is shown.</summary>
    public ModuleState CurrentState => currentState;

    public SceneObject? Model => _model;

    public SceneTransform TargetTransform => _targetTransform ?? Transform;

    public string NavigationName => SceneObject.Name;

    public IEnumerable<NavigationDestination> Destination() => builderPoints.SelectMany(point => point.Destination());

    /// <summary>
    /// Walks the engineer to the first builder point nobody holds, or to any of them when all are held, and keeps him
    /// at work there until his task is called off.
    /// </summary>
    public IStackState AccomodateBuilder(IAgent agent) =>
        PickBuilderPoint() is { } point
            ? InteractionBuilder.FromInfo(point).Walk().Build(agent)
            : new WaitForCancellationState();

    /// <summary>The same, with <paramref name="before"/> run once he stands at the point, before he starts.</summary>
    public IStackState AccomodateBuilder(IAgent agent, IStackState before) =>
        PickBuilderPoint() is { } point
            ? InteractionBuilder.FromInfo(point).Walk().WithBeforeInteractionState(before).Build(agent)
            : new CompositeState(before, new WaitForCancellationState());

    public override Task<bool> Initialize() =>
        LoadState(Entity.GetRequiredInstanceComponent<ModuleStateComponent>().moduleState.Value);

    public async Task<bool> LoadState(ModuleState state)
    {
        currentState = state;
        var source = SourceOf(state);
        if (source is null)
            return true;
        var model = await source.GetSceneObjectAsync(Transform.Position, Transform.Rotation, Transform, DestroyToken);
        // A newer state may have been asked for while this model was on its way.
        if (currentState != state)
        {
            source.Release(model);
            return true;
        }
        _model = model;
        return true;
    }

    /// <summary>False, and nothing changes, when the state is already shown.</summary>
    public Task<bool> ChangeState(ModuleState newState)
    {
        if (newState == currentState)
            return Task.FromResult(false);
        ReleaseModel();
        return LoadState(newState);
    }

    public override void Disable() => ReleaseModel();

    /// <summary>Authoring: a site that shows a construction needs somewhere for its engineers to stand.</summary>
    public bool ValidateBuilders() => constructing.sourceType == SourceType.NoSceneObject || builderPoints.Length > 0;

    private InteractionInfo? PickBuilderPoint()
    {
        if (builderPoints.Length == 0)
        {
            Log.Warning($"{SceneObject.Name} has no builder points: its engineers work from where they stand.");
            return null;
        }
        foreach (var point in builderPoints)
            if (!point.IsOccupied)
                return point;
        return builderPoints[Rng.Range(0, builderPoints.Length)];
    }

    private void ReleaseModel()
    {
        if (_model is null)
            return;
        SourceOf(currentState)?.Release(_model);
        _model = null;
    }

    private SceneObjectSource? SourceOf(ModuleState state) =>
        state switch
        {
            ModuleState.None or ModuleState.NotAvailable => null,
            ModuleState.Available => available,
            ModuleState.Constructing => constructing,
            ModuleState.Built => built,
            _ => throw new ArgumentOutOfRangeException(nameof(state), state, null),
        };
}
