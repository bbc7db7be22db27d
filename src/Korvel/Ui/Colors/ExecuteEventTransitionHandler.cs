using Korvel.Ui.Transitions;

namespace Korvel.Ui.Colors;

/// <summary>Fires authored calls for a control's normal, pressed and disabled states.</summary>
public class ExecuteEventTransitionHandler : TransitionHandler
{
    public EventExecutionerComponent? _onNormal;
    public EventExecutionerComponent? _onPressed;
    public EventExecutionerComponent? _onDisabled;

    public override void OnNormal() => _onNormal?.Execute();

    public override void OnPressed() => _onPressed?.Execute();

    public override void OnDisabled() => _onDisabled?.Execute();
}
