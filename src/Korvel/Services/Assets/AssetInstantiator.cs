namespace Korvel.Services.Assets;

/// <summary>Makes instances of pooled templates: born inactive, and named exactly as their template.</summary>
public sealed class AssetInstantiator
{
    /// <summary>A child of the parent in the template's local pose.</summary>
    public SceneObject Instantiate(SceneObject template, SceneTransform? parent) =>
        Make(template, () => Cloner.Instantiate(template, parent));

    /// <summary>At a world pose, under the parent.</summary>
    public SceneObject Instantiate(
        SceneObject template,
        Vector3 position,
        Quaternion rotation,
        SceneTransform? parent
    ) => Make(template, () => Cloner.Instantiate(template, position, rotation, parent));

    // The pool finds an instance's id by its name, and its hooks must wait until it is handed out and switched on.
    private static SceneObject Make(SceneObject template, Func<SceneObject> clone)
    {
        template.SetActive(false);
        var instance = clone();
        template.SetActive(true);
        instance.Name = template.Name;
        return instance;
    }
}
