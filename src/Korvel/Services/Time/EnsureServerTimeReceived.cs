using Korvel.Core.StateMachines;
using Korvel.Screens.Hud;
using Korvel.Shell.Errors;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Services.Time;

/// <summary>
/// Holds the sequence behind the no-internet screen until a fetch of the network time has succeeded; each press of
/// its retry button asks again a second later.
/// </summary>
public sealed class EnsureServerTimeReceived : InstantState
{
    /// <summary>Game seconds between the retry press and the new fetch.</summary>
    private const float RetryDelay = 1;

    public override void Enter(IStackStateMachine stateMachine)
    {
        var controller = App.ServerTimeController;
        if (controller.LastUpdateSuccess)
        {
            stateMachine.StateCompleted(this);
            return;
        }

        var screens = UiManager.Instance ?? throw new InvalidOperationException("The project scene has no UiManager.");
        var context = new TechMessageContext(TechScreenMode.NoInternet, () => Retry(stateMachine, controller).Forget());
        screens.ShowUiElement(UiElementType.TechMessageScreen, context, TransitionMode.OpenOrClose);
    }

    private async Task Retry(IStackStateMachine stateMachine, ServerTimeController controller)
    {
        await Wait.Seconds(RetryDelay);
        stateMachine.ReplaceState([new UpdateServerTimestamp(controller), new EnsureServerTimeReceived()]);
    }
}
