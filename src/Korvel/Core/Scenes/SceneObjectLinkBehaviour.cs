using Korvel.Core.Types;

namespace Korvel.Core.Scenes;

/// <summary>
/// Marks an authored object of a scene with a type alias and a number, so that the entity whose blueprint carries the
/// same pair is bound to it. Only an enabled object can be found.
/// </summary>
public sealed class SceneObjectLinkBehaviour : SceneComponent
{
    public TypeAlias typeAlias;
    public int number;

    public int SceneObjectId => SceneObjectLinkComponent.CalculateSceneObjectId(typeAlias, number);

    protected override void OnEnabled()
    {
        if (SceneObjectsLinkController.Instance is { } registry)
            registry.Add(this);
        else
            Log.Error($"No {nameof(SceneObjectsLinkController)} is loaded, so no entity can find this object.", this);
    }

    protected override void OnDisabled() => SceneObjectsLinkController.Instance?.Remove(this);
}
