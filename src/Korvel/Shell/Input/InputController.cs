using Korvel.Core.Singletons;
using Korvel.Ui.Handlers;

namespace Korvel.Shell.Input;

/// <summary>
/// The input hub. Each press of the back key (Esc) goes to the handler added last, which is taken off the stack
/// first: one press serves one handler, and a handler that wants the next press adds itself again.
/// </summary>
public sealed class InputController : SingletonBehaviour<InputController>
{
    private Signal<Unit>? onBackButton;
    private List<IBackButtonHandler> backButtonHandler = [];

    /// <summary>Every press of the back key, whoever handles it.</summary>
    public Observable<Unit> OnBackButton => onBackButton ??= new Signal<Unit>();

    public void Initialize() => backButtonHandler = [];

    public void AddBackButtonHandler(IBackButtonHandler handler)
    {
        if (!backButtonHandler.Contains(handler))
            backButtonHandler.Add(handler);
    }

    public void RemoveBackButtonHandler(IBackButtonHandler handler) => backButtonHandler.Remove(handler);

    protected override void OnUpdate()
    {
        if (!PointerInput.BackWentDown)
            return;

        onBackButton?.OnNext(Unit.Default);

        // TODO(input): pop nothing in restricted mode, once the pointer modules and tutorial input come.
        if (backButtonHandler.Count == 0)
            return;

        var top = backButtonHandler[^1];
        backButtonHandler.RemoveAt(backButtonHandler.Count - 1);
        top.OnBackButton();
    }
}
