using Korvel.Agents.Positions;
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>The office in the scene: the sergeants' rooms and fittings, and where they patrol and idle.</summary>
[TypeAlias(TypeAlias.OfficeBehaviour)]
public sealed class OfficeBehaviour : FacilitiesModuleBehaviour
{
    public RectAreas[] _idlingAreas = [];

    public override TypeAlias TypeAlias => TypeAlias.OfficeBehaviour;

    public IReadOnlyList<RectAreas> IdlingAreas => _idlingAreas;
}
