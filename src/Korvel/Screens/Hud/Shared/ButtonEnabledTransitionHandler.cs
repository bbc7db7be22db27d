using Korvel.Ui.Colors;
using Korvel.Ui.Transitions;

namespace Korvel.Screens.Hud;

/// <summary>Switches a gold or price button between its affordable and its not-affordable look; a press keeps the look.</summary>
public sealed class ButtonEnabledTransitionHandler : TransitionHandler
{
    public EventExecutionerComponent? _affordableStateEnabler;
    public EventExecutionerComponent? _notAffordableStateEnabler;

    public bool IsAffordableLook { get; private set; }

    public void ShowAffordableState()
    {
        IsAffordableLook = true;
        _affordableStateEnabler?.Execute();
    }

    public void ShowNotAffordableState()
    {
        IsAffordableLook = false;
        _notAffordableStateEnabler?.Execute();
    }

    public override void OnNormal() => ShowAffordableState();

    public override void OnPressed() { }

    public override void OnDisabled() => ShowNotAffordableState();
}
