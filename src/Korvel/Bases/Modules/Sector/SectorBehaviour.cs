using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>The scene side of a sector: where its barrack, training module and shooting ground stand.</summary>
[TypeAlias(TypeAlias.SectorBehaviour)]
public sealed class SectorBehaviour : BuildingBehaviour
{
    public ModuleBehaviour? barrack;
    public ModuleBehaviour? training;
    public ModuleBehaviour? shootingGround;

    public override TypeAlias TypeAlias => TypeAlias.SectorBehaviour;

    /// <summary>The training module's and the shooting ground's scene sides; the barrack is not a training module.</summary>
    public IEnumerable<ModuleBehaviour> Modules()
    {
        if (training is not null)
            yield return training;
        if (shootingGround is not null)
            yield return shootingGround;
    }
}
