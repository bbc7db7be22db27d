using Korvel.Ui.Handlers;

namespace Korvel.Shell.Input;

/// <summary>Runs an authored reaction when any dispatcher below it is tapped.</summary>
public sealed class ActionClickDispatcherHandler : SceneComponent, IChildClickHandler<IClickDispatcher>
{
    public AuthoredEvent handler = new();

    public void OnChildClick(IClickDispatcher child) => handler.Invoke();
}
