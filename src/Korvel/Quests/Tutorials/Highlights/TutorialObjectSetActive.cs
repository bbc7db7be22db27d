namespace Korvel.Quests.Tutorials;

/// <summary>An object that is there only while highlighted, or from the start when so authored.</summary>
public sealed class TutorialObjectSetActive : TutorialObject
{
    public bool _activeFromStart = true;

    public override void EnableObject(int context) => SceneObject.SetActive(true);

    public override void DisableObject() => SceneObject.SetActive(false);

    protected override void OnStarted()
    {
        base.OnStarted();
        if (_activeFromStart)
            EnableObject(0);
        else
            DisableObject();
    }
}
