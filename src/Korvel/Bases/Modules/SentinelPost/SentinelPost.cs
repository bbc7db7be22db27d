using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>The sentinels' post; its entity carries their guild and it has nothing of its own.</summary>
[TypeAlias(TypeAlias.SentinelPostController)]
public sealed class SentinelPost : ModuleController
{
    public override TypeAlias TypeAlias => TypeAlias.SentinelPostController;

    public override ModuleType ModuleType => ModuleType.SentinelPost;
}
