using Korvel.Agents.Model;
using Korvel.Bases.Centers;
using Korvel.Core.Blueprints;
using Korvel.Recruits.Ranks;
using Korvel.Services.Localizations;

namespace Korvel.Content.Bases.Centers;

/// <summary>
/// One base, declared once in its own folder: its names and balance, the rooms it starts with and, for a base with a
/// scene, its plan, its scene and what is made for it alone. <see cref="CenterBases"/> lists every base.
/// </summary>
public sealed record CenterBase
{
    public required CenterType Type { get; init; }

    public required LocalizableText Title { get; init; }

    public required LocalizableText Description { get; init; }

    /// <summary>The base's place on the bases' map, by default its number; a base listed first among equals leads.</summary>
    public int? CenterIndex { get; init; }

    /// <summary>The base's mark on its tab of the bases' map.</summary>
    public Sprite? Icon { get; init; }

    /// <summary>The base from above, shown on the bases' map once it is open; none for a base without a scene.</summary>
    public Sprite? Picture { get; init; }

    /// <summary>The scene's place in the game's list of scenes; -1 for a base that has no scene yet.</summary>
    public int SceneIndex { get; init; } = -1;

    /// <summary>The base's hourly income before bonuses, missions and wages.</summary>
    public required float RegularIncome { get; init; }

    /// <summary>
    /// What the base's rooms cost against the rooms' own prices, which the first base pays; the safe holds as much more.
    /// </summary>
    public float PriceScale { get; init; } = 1;

    /// <summary>
    /// In a base with prices of its own, what each trade costs to hire against the first base's prices; a trade not
    /// listed costs the base's price scale. Each trade is dearer than the last, so that the trades come one after
    /// another over the base's hours as the player invests, rather than all in its first: the cooks the first recruits
    /// need, then the engineers who build faster, the sergeants as the office grows, the mechanics and the medics.
    /// </summary>
    public IReadOnlyDictionary<AgentType, float> HireScales { get; init; } = new Dictionary<AgentType, float>();

    /// <summary>What a trade costs to hire here against the first base's price.</summary>
    public float HireScale(AgentType trade) => HireScales.GetValueOrDefault(trade, PriceScale);

    /// <summary>
    /// In a base with prices of its own, what its bunks past the first rows cost to set up against the first base's
    /// prices, so that its garrison grows over its hours; by default its price scale.
    /// </summary>
    public float? BunkScale { get; init; }

    /// <summary>
    /// In a base with prices of its own, a facility's second tier costs this much more again against the rooms' own
    /// prices, and its third as much more again; a safe's tier holds as much more. A new base is quick to set up and
    /// slow to perfect.
    /// </summary>
    public float UpgradeScale { get; init; } = 1;

    /// <summary>
    /// In a base with prices of its own, no tier costs more than this, so that none of its last purchases waits far
    /// past the others; 0 for no limit.
    /// </summary>
    public int DearestTier { get; init; }

    /// <summary>
    /// In a base with prices of its own, what the safe's last tiers cost, in place of their scaled prices: a safe is
    /// saved for with nothing else to buy, so each of these is a few minutes of what the base earns by then. Empty to
    /// keep the scaled prices.
    /// </summary>
    public IReadOnlyList<int> LastSafePrices { get; init; } = [];

    /// <summary>The day and hour the base's clock starts at.</summary>
    public required Func<CenterTimeSettings> Clock { get; init; }

    /// <summary>The ladder of ranks that the base's recruits climb.</summary>
    public required Func<RankSettings> Ranks { get; init; }

    /// <summary>The blueprint name of the base's attacks, which its rooms' settings point to.</summary>
    public required string CombatName { get; init; }

    /// <summary>The blueprint name of the base's mission map, which its rooms' settings point to.</summary>
    public required string MissionMapName { get; init; }

    /// <summary>
    /// The rooms the base holds directly, each with its blueprint and the state a new game finds it in, fought over by
    /// its attacks and sent out by its map.
    /// </summary>
    public CenterModulesSettings Modules() => CenterBlueprints.Laid(Type, Plots, CombatName, MissionMapName);

    /// <summary>Whether the time the player was away is played out when the base is loaded again.</summary>
    public bool SimulateOffline { get; init; }

    /// <summary>Where the base's modules stand, each parent before its children; none for a base without a scene.</summary>
    public IReadOnlyList<PlotPlan> Plots { get; init; } = [];

    /// <summary>Offers the base's scene and the looks of its plots to the asset catalogue; none without a scene.</summary>
    public Action? RegisterScene { get; init; }

    /// <summary>The components only this base's entity carries, such as its quests and its drones.</summary>
    public Func<IEnumerable<ComponentBuilder>> Components { get; init; } = () => [];

    /// <summary>The blueprints made for this base alone, such as its attacks and its mission map.</summary>
    public Func<IEnumerable<EntityBuilder>> Blueprints { get; init; } = () => [];
}
