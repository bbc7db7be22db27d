using Korvel.Ui.Transitions;

namespace Korvel.Ui.Buttons;

/// <summary>A button that also plays its looks on transition handlers; hovering changes none of them.</summary>
public class TransitionButton : Button
{
    public List<TransitionHandler> transitionHandlers = [];

    /// <summary>Takes the looks from the button's own object.</summary>
    public void GrabHandlersFromSelf() => transitionHandlers = GetAll<TransitionHandler>();

    protected override void OnStateChanged(ControlState state, bool instant)
    {
        base.OnStateChanged(state, instant);
        foreach (var handler in transitionHandlers)
        {
            switch (state)
            {
                case ControlState.Normal:
                case ControlState.Selected:
                    handler.OnNormal();
                    break;
                case ControlState.Pressed:
                    handler.OnPressed();
                    break;
                case ControlState.Disabled:
                    handler.OnDisabled();
                    break;
            }
        }
    }
}
