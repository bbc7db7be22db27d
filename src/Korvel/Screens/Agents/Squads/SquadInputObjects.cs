using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using Korvel.Shell.Input;

namespace Korvel.Screens.Agents.Squads;

/// <summary>
/// A tutorial's walk through the transport picker: its highlights light up until the picker's button is pressed,
/// then the first transport of the list must be picked; nothing else takes a press meanwhile.
/// </summary>
public sealed class PickTransportInputObject : InputObject
{
    public ButtonInputObject? menuButton;
    public TutorialObject[] highlights = [];

    protected override void OnEnter()
    {
        foreach (var highlight in highlights)
            highlight.EnableObject(-1);
        StateMachine?.ReplaceState([
            menuButton is null ? new EmptyState() : new InteractWithObjectState(menuButton, true),
            new ActionState(() =>
            {
                foreach (var highlight in highlights)
                    highlight.DisableObject();
            }),
            new FuncState(() => PressFirst(FirstListedTransport())),
        ]);
    }

    protected override void Purge() { }

    /// <summary>The first transport of the open list; the chosen one shown on the picker's button takes no press.</summary>
    private SceneObject? FirstListedTransport()
    {
        foreach (var panel in SceneObject.GetAllInChildren<TransportMiniPanel>())
            if (panel.Button is not null && panel.SceneObject.ActiveInHierarchy)
                return panel.SceneObject;
        return null;
    }

    /// <summary>A press on the object, by its own input object, with nothing else let through; none to press, none asked.</summary>
    internal static IStackState PressFirst(SceneObject? target) =>
        target is null
            ? new EmptyState()
            : new InteractWithObjectState(
                target.Get<ButtonInputObject>() ?? target.Add(new ButtonInputObject()),
                restrictOtherInteractions: true
            );
}

/// <summary>A tutorial's walk through the recruit selection: the first recruit is picked, then the choice confirmed.</summary>
public sealed class RecruitSelectionInputObject : InputObject
{
    public ButtonInputObject? confirmButton;

    protected override void OnEnter() =>
        StateMachine?.ReplaceState([
            new FuncState(() =>
                PickTransportInputObject.PressFirst(SceneObject.GetInChildren<SelectRecruitPanel>()?.SceneObject)
            ),
            confirmButton is null ? new EmptyState() : new InteractWithObjectState(confirmButton, true),
        ]);

    protected override void Purge() { }
}
