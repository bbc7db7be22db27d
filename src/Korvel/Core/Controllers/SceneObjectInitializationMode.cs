namespace Korvel.Core.Controllers;

/// <summary>How a main controller gets its entity's scene object. Saved as a byte: values never change.</summary>
public enum SceneObjectInitializationMode : byte
{
    Custom = 0,
    LinkToExistingSceneObject = 1,
    Template = 2,
    Addressable = 3,
    SceneObjectSource = 10,
    Injected = 20,
}
