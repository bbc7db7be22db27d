using Korvel.Bases.Facilities;
using Korvel.Core.Controllers;
using Korvel.Core.Types;

namespace Korvel.Recruits.Desertion;

/// <summary>The scene side of a base's desertion: the places deserters walk to on their way out.</summary>
[TypeAlias(TypeAlias.DesertionBehaviour)]
public sealed class DesertionBehaviour : EntityBehaviour
{
    public List<DecorFacilityBehavior> desertionPoints = [];

    public override TypeAlias TypeAlias => TypeAlias.DesertionBehaviour;
}
