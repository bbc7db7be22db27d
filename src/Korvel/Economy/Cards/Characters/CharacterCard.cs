using Korvel.Agents.Model;
using Korvel.Agents.Stats;
using Korvel.Combat.Fighters;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Services.Assets;

namespace Korvel.Economy.Cards;

/// <summary>
/// A card that brings a special staff member. It has no effects; its level adds a fixed amount per level to the
/// stats it lists, and the screens show the member's stats from his blueprint.
/// </summary>
public sealed class CharacterCard : Card
{
    private readonly CharacterCardConfig _config;
    private readonly Dictionary<Stat, float> _perLevelChanges = [];
    private readonly AgentStatsSettings _agentStatsSettings;
    private readonly AgentCombatSettings _agentCombatSettings;

    public CharacterCard(CharacterCardConfig config, LevelData levelData)
        : base(config, levelData, null)
    {
        _config = config;
        foreach (var change in config.PerLevelChanges)
            _perLevelChanges[change.Stat] = change.Value;

        var blueprint = AssetSystem.GetObject<EntityBuilder>(config.CharacterConfig)
            ?? throw new InvalidOperationException($"The card {config.Name} names no blueprint of its member.");
        var stats = blueprint.GetComponent<AgentStatsSettings>()
            ?? throw new InvalidOperationException($"The member of the card {config.Name} has no stats.");
        // A copy, so that the blueprint's own settings are not set to a base here.
        _agentStatsSettings = stats.Copy();
        _agentStatsSettings.Initialize(0, config.AgentType);
        _agentCombatSettings = blueprint.GetComponent<AgentCombatSettings>()
            ?? throw new InvalidOperationException($"The member of the card {config.Name} has no combat settings.");
    }

    public IReadOnlyDictionary<Stat, float> PerLevelChanges => _perLevelChanges;

    public AgentType AgentType => _config.AgentType;

    public CharacterCardConfig Config => _config;

    public Task<BaseAgentController> OnActivated() => _config.OnActivated();

    public void OnDeactivated(BaseAgentController? agent) => _config.OnDeactivated(agent);

    /// <summary>What the screens show a level adding: nothing at level 1, which shows the blueprint's own values.</summary>
    public float GetStatBonus(Stat stat, int level) =>
        level > 1 && _perLevelChanges.TryGetValue(stat, out var perLevel) ? perLevel * (level - 1) : 0;

    public CharacterStats GetCharacterStatsForLevel(int level)
    {
        var stats = _agentStatsSettings;
        var weapon = _agentCombatSettings.weaponConfig;
        return new CharacterStats(
            stats.Health.GetValue() + GetStatBonus(Stat.MaxHp, level),
            stats.Armor.GetValue() + GetStatBonus(Stat.Armor, level),
            stats.Perception.GetValue() + GetStatBonus(Stat.Perception, level) + (weapon?.perception ?? 0),
            stats.Power.GetValue() + GetStatBonus(Stat.Power, level) + (weapon?.power ?? 0),
            stats.Speed.GetValue() + GetStatBonus(Stat.Speed, level),
            stats.Work.GetValue() + GetStatBonus(Stat.Work, level),
            stats.Range.GetValue() + GetStatBonus(Stat.Range, level) + (weapon?.attackRange ?? 0),
            stats.AttackTime.GetValue() + GetStatBonus(Stat.AttackTime, level) + (weapon?.AttackTime ?? 0),
            stats.Area.GetValue() + GetStatBonus(Stat.Area, level) + (weapon?.area ?? 0)
        );
    }

    public CharacterStats GetDeltaStatsBetweenLevels(int currentLevel, int futureLevel)
    {
        if (futureLevel > LevelData.MaxLevel)
            throw new ArgumentOutOfRangeException(
                string.Format("{0} левел превосходит максималный лвл карточки", futureLevel)
            );
        return GetCharacterStatsForLevel(futureLevel) - GetCharacterStatsForLevel(currentLevel);
    }
}
