using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Input;

namespace Korvel.Quests.Tutorials;

/// <summary>Makes one thing on screen the only thing to press, once, with a pointer over it.</summary>
public static class PressOnly
{
    /// <summary>The state that waits for the press, with the rest of the screen out of reach meanwhile.</summary>
    public static IStackState Element(SceneObject element, SceneObject? pointer, bool placeOnTop)
    {
        var input = element.Get<ButtonInputObject>() ?? element.Add(new ButtonInputObject());
        input.interactionsCount = 1;
        input.usePointer = pointer is not null;
        input.pointerTemplate = pointer;
        input.pointerRoot = element.Transform;
        input.placeOnTop = placeOnTop;
        return new InteractWithObjectState(input, restrictOtherInteractions: true);
    }
}
