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
    /// <summary>In charge of pointer events while input is regular; it lets everything through.</summary>
    public PointerModule? regularModule;

    /// <summary>Disabled while input is regular; enabling it puts it in charge of pointer events.</summary>
    public RestrictedInputModule? restrictedModule;

    /// <summary>The camera's pan and pinch, which restricted input switches off.</summary>
    public Gestures? gestures;

    private List<InputObject> inputObjects = [];
    private Signal<Unit>? onBackButton;
    private List<IBackButtonHandler> backButtonHandler = [];

    private bool restrictedMode;

    public bool IsRestricted => restrictedMode;

    /// <summary>Every press of the back key, whoever handles it.</summary>
    public Observable<Unit> OnBackButton => onBackButton ??= new Signal<Unit>();

    public void Initialize()
    {
        inputObjects = [];
        backButtonHandler = [];
    }

    public void AddInputObject(InputObject inputObject)
    {
        if (!inputObjects.Contains(inputObject))
            inputObjects.Add(inputObject);
    }

    public void RemoveInputObject(InputObject inputObject) => inputObjects.Remove(inputObject);

    /// <summary>The first registered object with the tag; none for an unknown one.</summary>
    public InputObject? GetInputObject(string tag) =>
        inputObjects.Find(input =>
            !string.IsNullOrEmpty(input.inputObjectTag)
            && string.Equals(input.inputObjectTag, tag, StringComparison.Ordinal)
        );

    public void AddBackButtonHandler(IBackButtonHandler handler)
    {
        if (!backButtonHandler.Contains(handler))
            backButtonHandler.Add(handler);
    }

    public void RemoveBackButtonHandler(IBackButtonHandler handler) => backButtonHandler.Remove(handler);

    /// <summary>Only allowed objects answer the pointer, the camera stays put and the back key serves nobody.</summary>
    public void SwitchToRestricted()
    {
        SetEnabled(regularModule, false);
        SetEnabled(gestures, false);
        SetEnabled(restrictedModule, true);
        restrictedMode = true;
    }

    /// <summary>Everything answers the pointer again; the allowed objects are forgotten.</summary>
    public void SwitchToRegular()
    {
        SetEnabled(restrictedModule, false);
        SetEnabled(regularModule, true);
        SetEnabled(gestures, true);
        restrictedMode = false;
    }

    /// <summary>The object and its children answer the pointer even in restricted mode.</summary>
    public void AddAllowed(SceneObject allowed)
    {
        if (restrictedModule?.Allow(allowed) == true)
            Tell(allowed, static restricted => restricted.OnAllowed());
    }

    public void RemoveAllowed(SceneObject? allowed)
    {
        if (allowed is not null && restrictedModule?.Disallow(allowed) == true)
            Tell(allowed, static restricted => restricted.OnRestricted());
    }

    private static void Tell(SceneObject root, Action<IRestricted> call)
    {
        if (!root.IsAlive())
            return;

        foreach (var restricted in root.GetAllInChildren<IRestricted>())
        {
            if (restricted is not SceneComponent { IsActiveAndEnabled: false })
                call(restricted);
        }
    }

    private static void SetEnabled(SceneComponent? component, bool enabled)
    {
        if (component is not null)
            component.Enabled = enabled;
    }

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
