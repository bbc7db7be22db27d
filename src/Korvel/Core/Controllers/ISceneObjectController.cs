namespace Korvel.Core.Controllers;

/// <summary>Something that can name the scene object of the entity it serves.</summary>
public interface ISceneObjectController
{
    /// <summary>The object linked to the entity, or null.</summary>
    SceneObject? SceneObject { get; }
}
