using Korvel.Bases.Modules;
using Korvel.Content.Balance;
using Korvel.Content.Models;
using Korvel.Core.Blueprints;
using Korvel.Core.Types;

namespace Korvel.Content.Bases.Modules;

/// <summary>The engineers' shelter; it has no facilities, and every construction of the base is worked from here.</summary>
public static class ShelterRoom
{
    public const string BlueprintName = "ShelterModule";

    // TODO(engineers): list EngineersGuild in initializedControllers with its settings once the engineers land.
    public static EntityBuilder Blueprint() =>
        ModuleSites.Blueprint(
            BlueprintName,
            TypeAlias.ShelterController,
            1,
            ModuleSites.Texts(
                "shelter",
                "Engineers' Shelter",
                "Home of the engineers, who build every room of the base."
            ),
            ModulesBalance.Shelter
        );

    public static SceneObject Anchor(Model forSale, Model site, Model built) =>
        ModuleSites.Anchor("Shelter", TypeAlias.ShelterController, 1, forSale, site, built, Furnish);

    /// <summary>Puts the room's scene side and its tap handler on an anchor of the center's scene.</summary>
    public static ShelterBehaviour Furnish(SceneObject anchor)
    {
        var behaviour = anchor.Add(new ShelterBehaviour());
        anchor.Add(new ModuleInputHandler());
        return behaviour;
    }
}
