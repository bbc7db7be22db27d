using Korvel.Core.Attributes;
using Korvel.Core.Types;
using Korvel.Services.Sources;

namespace Korvel.Core.Entities;

/// <summary>Where the entity's body is taken from when it spawns.</summary>
[TypeAlias(TypeAlias.SceneObjectSourceComponent)]
[ReadOnlyComponent]
public sealed class SceneObjectSourceComponent : Component
{
    public SceneObjectSource sceneObjectSource = new();

    public override TypeAlias TypeAlias => TypeAlias.SceneObjectSourceComponent;
}
