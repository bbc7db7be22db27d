/*
 * Opens a module's screen from two references on the scenario entity, the module and one of its
 * facilities, and selects that facility once the screen is shown. Command finds its position, the
 * base step queues the command, and OnShown uses the position.
 */
using Korvel.Bases.Modules;
using Korvel.Core.References;
using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;
using Korvel.Screens.Hud;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Tutorials;

/// <summary>Opens the drill ground that the sergeant trigger found, on the station that has no sergeant.</summary>
public sealed class ShowFreeWorkoutScreen : ScreenCommandStep
{
    private int index = -1;
    private IStackStateMachine? machine;

    public override void Enter(IStackStateMachine stateMachine)
    {
        // Must be set before base.Enter, which calls Command, and Command reads the entity from
        // here.
        machine = stateMachine;
        base.Enter(stateMachine);
    }

    protected override UiCommand? Command()
    {
        var scenario = machine!.Entity;
        if (
            EntityReferenceUtility.GetRefMain<FacilitiesModuleController>(scenario, RefContext.Module) is not { } module
            || module.SceneObject?.Get<ModuleInputHandler>() is not { } handler
        )
            return null;
        var facility = EntityReferenceUtility.GetObjectRef(scenario, RefContext.Facility);
        // A facility missing from the list leaves -1, and OnShown then selects nothing.
        index = -1;
        for (var i = 0; i < module.Facilities.Count; i++)
            if (ReferenceEquals(module.Facilities[i], facility))
                index = i;
        var type = handler.GetElementType(module.CurrentState);
        return type == UiElementType.Unknown ? null : UiCommand.FromType(type, module);
    }

    protected override void OnShown(UIElement? screen)
    {
        if (screen is IFacilitySelectable selectable && index >= 0)
            selectable.Select(index, scrollToIndex: true);
    }
}
