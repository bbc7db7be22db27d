using Korvel.Agents.Skins;

namespace Korvel.Combat.Doors;

/// <summary>A volume that tells whoever crosses it that they are now outdoors, or indoors.</summary>
public sealed class OutdoorsTrigger : SceneComponent, ITriggerEnterHandler
{
    public bool outdoors;

    public void OnTriggerEnter(Collider other)
    {
        var body = other.SceneObject.Transform.Parent?.SceneObject ?? other.SceneObject;
        if (body.GetInChildren<BaseOutdoorsHandler>(includeInactive: true) is { } handler)
            handler.Outdoors = outdoors;
    }
}
