namespace Korvel.Ui.Handlers;

/// <summary>Plays an authored sequence as its element comes and another as it goes.</summary>
public sealed class TweenConstructorShowHideHandler : TransitionsShowHideHandler
{
    public TweenConstructorTransition[] showTransitions = [];
    public TweenConstructorTransition[] hideTransitions = [];

    protected override ITransition[] ShowHandlers => showTransitions;

    protected override ITransition[] HideHandlers => hideTransitions;
}
