using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>The arsenal in the scene: its weapon lockers and armour racks, and the door the recruits run to.</summary>
[TypeAlias(TypeAlias.ArsenalBehavior)]
public sealed class ArsenalBehavior : FacilitiesModuleBehaviour
{
    public SceneTransform? _entrancePoint;

    public override TypeAlias TypeAlias => TypeAlias.ArsenalBehavior;

    public SceneTransform EntrancePoint =>
        _entrancePoint ?? throw new InvalidOperationException($"{SceneObject.Name} has no entrance point.");
}
