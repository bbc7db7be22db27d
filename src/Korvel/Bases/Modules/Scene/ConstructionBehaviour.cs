using Korvel.Core.Controllers;
using Korvel.Core.Types;
using Korvel.Services.Sources;

namespace Korvel.Bases.Modules;

/// <summary>A module's construction site: shows the model of the module's state and tells where world bars go.</summary>
[TypeAlias(TypeAlias.ConstructionBehaviour)]
public sealed class ConstructionBehaviour : EntityBehaviour
{
    public SceneObjectSource available = new();
    public SceneObjectSource constructing = new();
    public SceneObjectSource built = new();

    /// <summary>Where world bars of the module float; the site itself when unset.</summary>
    public SceneTransform? _targetTransform;

    // TODO(agents): builderPoints (InteractionInfo) and AccomodateBuilder, once interactions land.

    private ModuleState currentState;
    private SceneObject? _model;

    public override TypeAlias TypeAlias => TypeAlias.ConstructionBehaviour;

    /// <summary>The state whose model is shown.</summary>
    public ModuleState CurrentState => currentState;

    public SceneObject? Model => _model;

    public SceneTransform TargetTransform => _targetTransform ?? Transform;

    public string NavigationName => SceneObject.Name;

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
    public bool ValidateBuilders() => constructing.sourceType == SourceType.NoSceneObject;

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
