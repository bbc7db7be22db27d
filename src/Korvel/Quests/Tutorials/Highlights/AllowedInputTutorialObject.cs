using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>While highlighted, its objects answer the pointer even though input is restricted.</summary>
public sealed class AllowedInputTutorialObject : TutorialObject
{
    public SceneObject[] allowed = [];

    public override void EnableObject(int context)
    {
        foreach (var each in allowed)
            App.InputController.AddAllowed(each);
    }

    public override void DisableObject()
    {
        foreach (var each in allowed)
            App.InputController.RemoveAllowed(each);
    }
}
