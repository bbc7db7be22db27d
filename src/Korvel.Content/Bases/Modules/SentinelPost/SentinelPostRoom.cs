using Korvel.Bases.Modules;
using Korvel.Content.Balance;
using Korvel.Content.Models;
using Korvel.Core.Blueprints;
using Korvel.Core.Types;

namespace Korvel.Content.Bases.Modules;

/// <summary>The sentinels' post by the gate; it has no facilities of its own.</summary>
public static class SentinelPostRoom
{
    public const string BlueprintName = "SentinelPostModule";

    // TODO(staff): list SentinelGuild in initializedControllers with its settings once the sentinels land.
    public static EntityBuilder Blueprint() =>
        ModuleSites.Blueprint(
            BlueprintName,
            TypeAlias.SentinelPostController,
            1,
            ModuleSites.Texts(
                "sentinel_post",
                "Sentinel Post",
                "The sentinels watch the fence from here and raise the alarm."
            ),
            ModulesBalance.SentinelPost
        );

    public static SceneObject Anchor(Model forSale, Model site, Model built) =>
        ModuleSites.Anchor("SentinelPost", TypeAlias.SentinelPostController, 1, forSale, site, built, Furnish);

    /// <summary>Puts the room's scene side and its tap handler on an anchor of the center's scene.</summary>
    public static SentinelPostBehaviour Furnish(SceneObject anchor)
    {
        var behaviour = anchor.Add(new SentinelPostBehaviour());
        anchor.Add(new ModuleInputHandler());
        return behaviour;
    }
}
