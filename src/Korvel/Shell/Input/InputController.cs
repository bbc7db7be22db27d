using Korvel.Core.Singletons;
using Korvel.Ui.Handlers;

namespace Korvel.Shell.Input;

/// <summary>
/// The input hub. Each press of the back key (Esc) goes to the handler added last, which is taken off the stack
/// first: one press serves one handler, and a handler that wants the next press adds itself again. In restricted mode
/// only the allowed objects get pointer events and the back key serves nobody.
/// </summary>
public sealed class InputController : SingletonBehaviour<InputController>
{
    /// <summary>Disabled while input is regular; enabling it puts it in charge of pointer events.</summary>
    public RestrictedPointerModule? restrictedModule;

    private Signal<Unit>? onBackButton;
    private List<IBackButtonHandler> backButtonHandler = [];

    public bool IsRestricted { get; private set; }

    /// <summary>Every press of the back key, whoever handles it.</summary>
    public Observable<Unit> OnBackButton => onBackButton ??= new Signal<Unit>();

    public void Initialize() => backButtonHandler = [];

    public void AddBackButtonHandler(IBackButtonHandler handler)
    {
        if (!backButtonHandler.Contains(handler))
            backButtonHandler.Add(handler);
    }

    public void RemoveBackButtonHandler(IBackButtonHandler handler) => backButtonHandler.Remove(handler);

    /// <summary>Only allowed objects answer the pointer, and the back key is ignored.</summary>
    public void SetRestrictedMode()
    {
        IsRestricted = true;
        if (restrictedModule is not null)
            restrictedModule.Enabled = true;
        // TODO(camera): switch the camera's pan and pinch off here.
    }

    public void SetRegularMode()
    {
        IsRestricted = false;
        if (restrictedModule is not null)
            restrictedModule.Enabled = false;
    }

    /// <summary>The object and its children answer the pointer even in restricted mode.</summary>
    public void AddAllowed(SceneObject allowed) => restrictedModule?.Allow(allowed);

    public void RemoveAllowed(SceneObject allowed) => restrictedModule?.Disallow(allowed);

    protected override void OnUpdate()
    {
        if (!PointerInput.BackWentDown)
            return;

        onBackButton?.OnNext(Unit.Default);

        if (IsRestricted || backButtonHandler.Count == 0)
            return;

        var top = backButtonHandler[^1];
        backButtonHandler.RemoveAt(backButtonHandler.Count - 1);
        top.OnBackButton();
    }
}
