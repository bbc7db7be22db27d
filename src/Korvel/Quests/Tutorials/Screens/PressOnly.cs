using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Input;

namespace Korvel.Quests.Tutorials;

/// <summary>
/// Makes one thing on screen the only thing to press, once. Input stays restricted after the press, as after
/// <see cref="InteractWithObject"/>: an <see cref="EnableInput"/> step gives the player the rest of the screen back.
/// </summary>
public static class PressOnly
{
    /// <summary>
    /// The state that waits for the press. An input object the element already carries is reused; it keeps its own
    /// pointer and lifting unless the step brings a pointer, or says whether to lift it.
    /// </summary>
    public static IStackState Element(SceneObject element, SceneObject? pointer, bool? placeOnTop)
    {
        var input = element.Get<ButtonInputObject>() ?? element.Add(new ButtonInputObject());
        input.interactionsCount = 1;
        if (pointer is not null)
        {
            input.usePointer = true;
            input.pointerTemplate = pointer;
            input.pointerRoot = element.Transform;
        }
        if (placeOnTop is { } lift)
            input.placeOnTop = lift;
        return new InteractWithObjectState(input, restrictOtherInteractions: true);
    }
}
