namespace Korvel.Ui.Colors;

/// <summary>Switches a group of graphics between two looks: the first above a limit or on a condition, the second otherwise.</summary>
public class ColoredStatePanel : SceneComponent
{
    public float limit;
    public ColoredState[] coloredStates = [];

    public void OnUpdate(float normalizedValue) => OnUpdate(normalizedValue > limit);

    public void OnUpdate(bool isFirst)
    {
        foreach (var state in coloredStates)
            state.OnUpdate(isFirst);
    }
}
