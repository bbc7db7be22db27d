using Korvel.Agents.Model;
using Korvel.Agents.Stats;
using Korvel.Bases.Centers;
using Korvel.Combat.Effects;
using Korvel.Recruits.Staff;
using Korvel.Shell.Holders;

namespace Korvel.Economy.Cards;

/// <summary>
/// A card that brings one named special staff member: the blueprint to hire, and what each card level adds to the
/// member's stats.
/// </summary>
public abstract class CharacterCardConfig : CardConfig
{
    public StatValue[] _perLevelChanges = [];

    /// <summary>The asset id of the member's blueprint.</summary>
    public int _characterConfig;

    public CardId cardId;

    public IReadOnlyList<StatValue> PerLevelChanges => _perLevelChanges;

    public int CharacterConfig => _characterConfig;

    public override CardId CardId => cardId;

    public override IEnumerable<(int level, List<Effect> effects)> CardEffects() => [];

    public abstract AgentType AgentType { get; }

    /// <summary>Hires the member through the guild of the current center and marks him as this card's.</summary>
    public abstract Task<BaseAgentController> OnActivated();

    public abstract void OnDeactivated(BaseAgentController? agent);

    protected static StaffController Staff() =>
        (Game.CurrentCenter ?? throw new InvalidOperationException("No base is loaded.")).StaffController;

    protected static CenterType CurrentCenterType() => Game.CurrentCenter?.CenterType ?? CenterType.None;
}
