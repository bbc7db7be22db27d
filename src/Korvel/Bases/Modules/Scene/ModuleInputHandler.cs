/*
 * Picks a module's screen from its current state, both for taps and for callers in code. SetEntity
 * keeps the entity's main controller, and both ways in read its state at the moment of the call,
 * so the screen follows the module as it goes from sale to construction to built. A tap shows the
 * screen directly through the UI manager, while OpenModuleScreen puts a command in the queue.
 * Neither does anything when the state has no screen or no controller is held.
 */
using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Shell.Input;
using Korvel.Ui.Handlers;
using Korvel.Ui.Screens;

namespace Korvel.Bases.Modules;

/// <summary>Opens the screen that fits a tapped module's state: for sale, under construction or built.</summary>
[TypeAlias(TypeAlias.ModuleInputHandler)]
public sealed class ModuleInputHandler : EntityBehaviour, IChildClickHandler<IClickDispatcher>
{
    public UiElementType available = UiElementType.ModuleScreen_Available;
    public UiElementType constructing = UiElementType.ModuleScreen_Constructing;
    public UiElementType built = UiElementType.ModuleScreen_Built;

    private ModuleController? moduleController;

    public override TypeAlias TypeAlias => TypeAlias.ModuleInputHandler;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        // The cast throws when the main controller is of another kind; a null one passes and
        // leaves taps without effect.
        moduleController = (ModuleController?)EntityBindingsUtility.MainController(entity);
    }

    public void OnChildClick(IClickDispatcher child)
    {
        var type = ScreenType();
        if (type != UiElementType.Unknown)
            UiManager.Instance?.ShowUiElement(type, moduleController, TransitionMode.OpenOrClose);
    }

    /// <summary>Queues the module's screen; <paramref name="callback"/> receives it once shown.</summary>
    public void OpenModuleScreen(Action<UIElement?>? callback)
    {
        var type = ScreenType();
        // For Unknown nothing is queued, so the callback is not called either.
        if (type != UiElementType.Unknown)
            UiCommand.FromType(type, moduleController).Callback(callback).EnqueueCommand();
    }

    public UiElementType GetElementType(ModuleState state) =>
        state switch
        {
            ModuleState.None or ModuleState.NotAvailable => UiElementType.Unknown,
            ModuleState.Available => available,
            ModuleState.Constructing => constructing,
            ModuleState.Built => built,
            _ => throw new ArgumentOutOfRangeException(nameof(state), state, null),
        };

    /// <summary>
    /// Later taps resolve to Unknown until SetEntity supplies a controller again.
    /// </summary>
    public override void Disable() => moduleController = null;

    private UiElementType ScreenType() =>
        moduleController is null ? UiElementType.Unknown : GetElementType(moduleController.CurrentState);
}
