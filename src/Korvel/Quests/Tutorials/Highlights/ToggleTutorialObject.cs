namespace Korvel.Quests.Tutorials;

/// <summary>Switches a component on, or off, while highlighted, and the other way afterwards.</summary>
public sealed class ToggleTutorialObject : TutorialObject
{
    public SceneComponent? component;
    public bool enabledWhenTutorial;

    public override void EnableObject(int context)
    {
        if (component is not null)
            component.Enabled = enabledWhenTutorial;
    }

    public override void DisableObject()
    {
        if (component is not null)
            component.Enabled = !enabledWhenTutorial;
    }
}
