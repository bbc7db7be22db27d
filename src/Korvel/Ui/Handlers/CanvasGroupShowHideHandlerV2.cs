namespace Korvel.Ui.Handlers;

/// <summary>Fades its element's group in and out; a fade of either direction stops the other where it stands.</summary>
public sealed class CanvasGroupShowHideHandlerV2 : TransitionsShowHideHandler
{
    public CanvasGroupShowTransition[] showTransitions = [];
    public CanvasGroupHideTransition[] hideTransitions = [];

    protected override ITransition[] ShowHandlers => showTransitions;

    protected override ITransition[] HideHandlers => hideTransitions;
}
