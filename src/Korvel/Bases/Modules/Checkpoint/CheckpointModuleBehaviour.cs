using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>The scene side of the checkpoint: its hiring desks, lockers and posters.</summary>
[TypeAlias(TypeAlias.CheckpointModuleBehaviour)]
public sealed class CheckpointModuleBehaviour : FacilitiesModuleBehaviour
{
    public override TypeAlias TypeAlias => TypeAlias.CheckpointModuleBehaviour;
}
