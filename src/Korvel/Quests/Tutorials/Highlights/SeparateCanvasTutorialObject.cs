using Korvel.Ui.Utilities;

namespace Korvel.Quests.Tutorials;

/// <summary>Lifts its element above the tutorial's shade while highlighted.</summary>
public sealed class SeparateCanvasTutorialObject : TutorialObject
{
    public override void EnableObject(int context) => UiExtension.PlaceOnTop(SceneObject.RectTransform);

    public override void DisableObject() => UiExtension.CancelPlaceOnTop(SceneObject.RectTransform);
}
