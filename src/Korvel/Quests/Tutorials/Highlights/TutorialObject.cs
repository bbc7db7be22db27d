namespace Korvel.Quests.Tutorials;

/// <summary>
/// A part of a screen or of the base that a tutorial can make stand out. It is found by its tag from the moment its
/// object starts until it is destroyed; switching it on twice repeats the effect.
/// </summary>
public abstract class TutorialObject : SceneComponent
{
    public string tutorialObjectTag = "";

    /// <summary>Switches the highlight on; the context is the step's, -1 when it gives none.</summary>
    public abstract void EnableObject(int context);

    public abstract void DisableObject();

    protected override void OnStarted() => TutorialManager.Instance?.AddTutorialObject(this);

    protected override void OnDestroyed() => TutorialManager.Instance?.RemoveTutorialObject(this);
}
