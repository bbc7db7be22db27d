namespace Korvel.Ui.Handlers;

/// <summary>Fades a picture in and out, with one fade per mode.</summary>
public sealed class AlphaShowHideHandler : TransitionsShowHideHandler
{
    public AlphaShowTransition[] showTransitions = [];
    public AlphaHideTransition[] hideTransition = [];

    protected override ITransition[] ShowHandlers => showTransitions;

    protected override ITransition[] HideHandlers => hideTransition;
}
