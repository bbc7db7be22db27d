using Korvel.Core.Bindings;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Recruits.Engineers;

namespace Korvel.Bases.Modules;

/// <summary>Where the engineers live; every construction of the center takes its speed from their guild here.</summary>
[TypeAlias(TypeAlias.ShelterController)]
public sealed class ShelterController : ModuleController
{
    public override TypeAlias TypeAlias => TypeAlias.ShelterController;

    public override ModuleType ModuleType => ModuleType.Shelter;

    public ShelterBehaviour? Behaviour { get; private set; }

    /// <summary>The engineers' guild bound to the shelter, which sets how fast constructions advance.</summary>
    public IConstructionCrew? EngineersGuild => EntityBindingsUtility.GetExistingController<IConstructionCrew>(e);

    /// <summary>The engineers' hiring terms and work modifiers, authored on the shelter; none when it has none.</summary>
    public EngineerSettings? EngineerSettings { get; private set; }

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        EngineerSettings = entity.GetStaticComponent<EngineerSettings>();
    }

    protected override void PrimeInitialization()
    {
        base.PrimeInitialization();
        Behaviour = EntityBindingsUtility.GetExistingController<ShelterBehaviour>(e);
    }

    /// <summary>Where idle engineers stroll; none when the scene gives the shelter no idle area.</summary>
    public HangAroundBehaviour? HangAroundBehaviour { get; private set; }

    protected override void FinishInitialization()
    {
        base.FinishInitialization();
        HangAroundBehaviour = SceneObject?.Get<HangAroundBehaviour>();
        HangAroundBehaviour?.Prepare();
    }
}
