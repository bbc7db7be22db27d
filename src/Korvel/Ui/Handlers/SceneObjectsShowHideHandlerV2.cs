namespace Korvel.Ui.Handlers;

/// <summary>Switches its targets on or off as its element comes and goes, each way by the transition matching the mode.</summary>
public sealed class SceneObjectsShowHideHandlerV2 : GenericTransitionsShowHideHandler<SceneObject[]>
{
    public SceneObject[] targets = [];
    public SceneObjectsToggleTransition[] showTransitions = [];
    public SceneObjectsToggleTransition[] hideTransitions = [];

    protected override ITransition<SceneObject[]>[] ShowHandlers => showTransitions;

    protected override ITransition<SceneObject[]>[] HideHandlers => hideTransitions;

    protected override SceneObject[] Context => targets;
}
