using Korvel.Agents.Model;
using Korvel.Bases.Modules;
using Korvel.Core.Controllers;
using Korvel.Core.Records;
using Korvel.Core.Types;
using Korvel.Recruits.Desertion;

namespace Korvel.Bases.Centers;

/// <summary>The root of a base's scene: where its modules and mechanics stand, and how far the camera pans.</summary>
[TypeAlias(TypeAlias.CenterBehaviour)]
public sealed class CenterBehaviour : EntityBehaviour
{
    public bool _hasSecondSector;
    public bool _hasThirdSector;
    public bool _hasRelocationDock;
    public bool _hasDefenseTowers;

    public ModuleBehaviour? energy;

    /// <summary>The headquarters.</summary>
    public ModuleBehaviour? safe;

    public ModuleBehaviour? water;
    public ModuleBehaviour? kitchen;
    public ModuleBehaviour? checkpoint;

    /// <summary>The shelter, where the engineers live.</summary>
    public ModuleBehaviour? buildersRoom;

    public ModuleBehaviour? office;
    public ModuleBehaviour? storeroom;
    public ModuleBehaviour? diningHall;
    public ModuleBehaviour? infirmary;
    public ModuleBehaviour? arsenal;
    public ModuleBehaviour? paradeGround;
    public ModuleBehaviour? hangar;
    public ModuleBehaviour? _sentinelPost;
    public ModuleBehaviour? sector;
    public ModuleBehaviour? _secondSector;
    public ModuleBehaviour? _thirdSector;

    /// <summary>One per authored tower, in the order of the base's tower settings.</summary>
    public ModuleBehaviour[] defenseTowers = [];

    public OptionalChildReference<ModuleBehaviour> diversModule = new();
    public OptionalChildReference<ModuleBehaviour> zombieTrainingModule = new();
    public OptionalChildReference<ModuleBehaviour> survivalTrainingModule = new();

    /// <summary>The decorative people who walk about the base.</summary>
    public AgentBehaviour[] wanderingAgents = [];

    /// <summary>The desertion points of the base.</summary>
    public DesertionBehaviour? desertionMechanic;

    public Korvel.Recruits.Arrival.RecruitGeneratorBehaviour? recruitGenerator;

    /// <summary>The docks where relocated recruits arrive; none in a center that receives nobody.</summary>
    public Recruits.Relocation.RecruitRelocationBehaviour? _recruitRelocationBehaviour;

    /// <summary>The attacks' ways into the base.</summary>
    public Korvel.Combat.Penetration.CombatBehaviour? combat;

    public SceneTransform? cameraLeftBottomBound;
    public SceneTransform? cameraRightTopBound;

    public override TypeAlias TypeAlias => TypeAlias.CenterBehaviour;

    /// <summary>An anchor is usable when it is set and carries a module.</summary>
    public static bool ValidateModule(ModuleBehaviour? module) => module.IsAlive();
}
