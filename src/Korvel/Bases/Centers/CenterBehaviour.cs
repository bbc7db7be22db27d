using Korvel.Core.Controllers;
using Korvel.Core.Types;

namespace Korvel.Bases.Centers;

/// <summary>The root of a base's scene: where its modules, mechanics and decorations stand, and how far the camera pans.</summary>
[TypeAlias(TypeAlias.CenterBehaviour)]
public sealed class CenterBehaviour : EntityBehaviour
{
    public bool _hasSecondSector;
    public bool _hasThirdSector;
    public bool _hasRelocationDock;
    public bool _hasDefenseTowers;

    // TODO(modules): the module anchors (energy, safe, water, kitchen, checkpoint, buildersRoom, office, storeroom,
    // diningHall, infirmary, arsenal, paradeGround, hangar, _sentinelPost, sector, _secondSector, _thirdSector,
    // defenseTowers and the optional diving and training children) once their scene sides exist.
    // TODO(agents): wanderingAgents, once agent behaviours exist.
    // TODO(recruits): recruitGenerator, desertionMechanic and _recruitRelocationBehaviour scene sides.
    // TODO(combat): the combat scene side.

    public SceneTransform? cameraLeftBottomBound;
    public SceneTransform? cameraRightTopBound;

    public override TypeAlias TypeAlias => TypeAlias.CenterBehaviour;
}
