using Korvel.Core.Singletons;

namespace Korvel.Quests.Tutorials;

/// <summary>Knows every tutorial highlight that has started and not yet gone, in the order they came.</summary>
public sealed class TutorialManager : SingletonBehaviour<TutorialManager>
{
    private readonly List<TutorialObject> tutorialObjects = [];

    /// <summary>The arrow that a quest's pin puts on the control it leads to.</summary>
    public SceneObject? questPointer;

    /// <summary>The same arrow from beside the control, for one with a heading just above it.</summary>
    public SceneObject? questPointerBeside;

    /// <summary>The same arrow from the left, for one with a count just above it and the window's edge to its right.</summary>
    public SceneObject? questPointerLeft;

    public void AddTutorialObject(TutorialObject tutorialObject) => tutorialObjects.Add(tutorialObject);

    public void RemoveTutorialObject(TutorialObject tutorialObject) => tutorialObjects.Remove(tutorialObject);

    /// <summary>Those of exactly this tag, in registration order, read as they are when walked.</summary>
    public IEnumerable<TutorialObject> GetTutorialObjects(string inputObjectTag)
    {
        for (var i = 0; i < tutorialObjects.Count; i++)
        {
            if (string.Equals(tutorialObjects[i].tutorialObjectTag, inputObjectTag, StringComparison.Ordinal))
                yield return tutorialObjects[i];
        }
    }

    public IReadOnlyList<TutorialObject> GetAllTutorialObjects() => tutorialObjects;
}
