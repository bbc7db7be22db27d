namespace Korvel.Quests.Tutorials;

/// <summary>Keeps its object hidden until the player has completed the tutorial that introduces it.</summary>
public sealed class TutorialReactor : SceneComponent
{
    public AuxiliaryTutorialType tutorialType;

    protected override void OnStarted()
    {
        if (TutorialHelper.IsTutorialCompleted(tutorialType))
        {
            SceneObject.SetActive(true);
            return;
        }

        SceneObject.SetActive(false);
        TutorialHelper.OnTutorialCompleted(tutorialType).Subscribe(_ => SceneObject.SetActive(true)).AddTo(this);
    }
}
