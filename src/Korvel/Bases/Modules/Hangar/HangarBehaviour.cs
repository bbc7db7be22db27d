using Korvel.Combat.Weapons;
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>The hangar's part of the scene: its facilities, and the pose that seated passengers ride in.</summary>
[TypeAlias(TypeAlias.HangarBehaviour)]
public sealed class HangarBehaviour : FacilitiesModuleBehaviour
{
    /// <summary>The state that passengers play once seated.</summary>
    public int _passengerAnimation;

    public WeaponConfig? _weaponConfig;

    public WeaponConfig? WeaponConfig => _weaponConfig;

    public override TypeAlias TypeAlias => TypeAlias.HangarBehaviour;
}
