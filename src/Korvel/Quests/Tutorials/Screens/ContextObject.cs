using Korvel.Core.Entities;
using Korvel.Core.References;

namespace Korvel.Quests.Tutorials;

/// <summary>The UI element that an earlier step left on the scenario entity for the steps after it.</summary>
public static class ContextObject
{
    public static SceneObject? Of(Entity scenario) =>
        EntityReferenceUtility.GetObjectRef(scenario, RefContext.UiElement) switch
        {
            SceneComponent component when component.SceneObject.IsAlive() => component.SceneObject,
            SceneObject sceneObject when sceneObject.IsAlive() => sceneObject,
            _ => null,
        };
}
