using Korvel.Agents.NewStats;

namespace Korvel.Agents.Stats;

/// <summary>
/// The nine stats of an agent. They start from the authored settings, are clamped by the agent kind's policies, and
/// write the stats the kind keeps into the saved status as they change, so that a save at any moment holds the latest
/// values.
/// </summary>
public sealed class AgentStatsController : IReadOnlyAgentStats, IAgentStatsEditor, IDisposable
{
    private readonly StatsFactoryController statsFactory;
    private readonly IAgentStatsClampProvider clampsProvider;
    private readonly AgentStatsSavingSettings savingSettings;
    private readonly AgentStatsSettings settings;
    private readonly AgentStatsStatus status;
    private readonly ModifiableStatWithCurrentValue health;
    private readonly ModifiableStat speed;
    private readonly ModifiableStat perception;
    private readonly ModifiableStat armor;
    private readonly ModifiableStat work;
    private readonly ModifiableStat range;
    private readonly ModifiableStat area;
    private readonly ModifiableStat attackTime;
    private readonly ModifiableStat power;
    private readonly List<IDisposable> savingSubscriptions = [];

    public AgentStatsController(
        StatsFactoryController statsFactory,
        AgentStatsSettings settings,
        AgentStatsStatus status,
        AgentStatsSavingSettings savingSettings,
        IAgentStatsClampProvider? clampsProvider
    )
    {
        this.statsFactory = statsFactory;
        this.settings = settings;
        this.status = status;
        this.savingSettings = savingSettings;
        this.clampsProvider = clampsProvider ??= new NoClampsProvider();

        health = statsFactory.CreateStatWithCurrentValue(clampsProvider.Health);
        perception = statsFactory.CreateStat(clampsProvider.Perception);
        speed = statsFactory.CreateStat(clampsProvider.Speed);
        armor = statsFactory.CreateStat(clampsProvider.Armor);
        work = statsFactory.CreateStat(clampsProvider.Work);
        range = statsFactory.CreateStat(clampsProvider.Range);
        area = statsFactory.CreateStat(clampsProvider.Area);
        attackTime = statsFactory.CreateStat(clampsProvider.AttackTime);
        power = statsFactory.CreateStat(clampsProvider.Power);

        if (savingSettings.saveHealth)
            Save(health, AgentStatsStatus.HEALTH);
        if (savingSettings.saveCurrentHealth)
        {
            savingSubscriptions.Add(
                health.OnDeltaAddedToCurrent.Subscribe(this, static (_, c) => c.SaveCurrentHealth())
            );
            // A current value raised or cut by a new maximum is saved too: a healed recruit who then trains must not
            // come back from a save wounded.
            savingSubscriptions.Add(health.OnChanged.Subscribe(this, static (_, c) => c.SaveCurrentHealthIfKept()));
        }
        if (savingSettings.savePerception)
            Save(perception, AgentStatsStatus.PERCEPTION);
        if (savingSettings.saveSpeed)
            Save(speed, AgentStatsStatus.SPEED);
        if (savingSettings.saveArmor)
            Save(armor, AgentStatsStatus.ARMOR);
        if (savingSettings.saveWork)
            Save(work, AgentStatsStatus.WORK);
        if (savingSettings.saveRange)
            Save(range, AgentStatsStatus.RANGE);
        if (savingSettings.saveArea)
            Save(area, AgentStatsStatus.AREA);
        if (savingSettings.saveAttackTime)
            Save(attackTime, AgentStatsStatus.ATTACK_TIME);
        if (savingSettings.savePower)
            Save(power, AgentStatsStatus.POWER);
    }

    public IReadOnlyStatWithCurrentValue Health => health;
    public IReadOnlyStat Speed => speed;
    public IReadOnlyStat Perception => perception;
    public IReadOnlyStat Armor => armor;
    public IReadOnlyStat Work => work;
    public IReadOnlyStat Range => range;
    public IReadOnlyStat Area => area;
    public IReadOnlyStat AttackTime => attackTime;
    public IReadOnlyStat Power => power;

    public StatsFactoryController StatsFactory => statsFactory;
    public IAgentStatsClampProvider ClampsProvider => clampsProvider;

    /// <summary>A new agent: every stat from the settings, drawn in a fixed order. Health starts full.</summary>
    public void InitStatsFromSettings()
    {
        health.ModifiableValue.AddAsPermanentChange(settings.Health.GetValue());
        perception.ModifiableValue.AddAsPermanentChange(settings.Perception.GetValue());
        speed.ModifiableValue.AddAsPermanentChange(settings.Speed.GetValue());
        armor.ModifiableValue.AddAsPermanentChange(settings.Armor.GetValue());
        work.ModifiableValue.AddAsPermanentChange(settings.Work.GetValue());
        range.ModifiableValue.AddAsPermanentChange(settings.Range.GetValue());
        area.ModifiableValue.AddAsPermanentChange(settings.Area.GetValue());
        attackTime.ModifiableValue.AddAsPermanentChange(settings.AttackTime.GetValue());
        power.ModifiableValue.AddAsPermanentChange(settings.Power.GetValue());
    }

    public void InitializeOnCreated() => InitStatsFromSettings();

    /// <summary>A restored agent: the saved stats where the kind keeps them, the settings for the rest.</summary>
    public void InitStatsFromStatus()
    {
        // Read before health is set: setting it writes the current health entry anew.
        var savedCurrent = savingSettings.saveCurrentHealth ? status.GetCurrentHealth() : null;
        Restore(health, savingSettings.saveHealth, AgentStatsStatus.HEALTH, settings.Health);
        if (savedCurrent is { } current)
            health.SetCurrent(current);
        Restore(perception, savingSettings.savePerception, AgentStatsStatus.PERCEPTION, settings.Perception);
        Restore(speed, savingSettings.saveSpeed, AgentStatsStatus.SPEED, settings.Speed);
        Restore(armor, savingSettings.saveArmor, AgentStatsStatus.ARMOR, settings.Armor);
        Restore(work, savingSettings.saveWork, AgentStatsStatus.WORK, settings.Work);
        Restore(range, savingSettings.saveRange, AgentStatsStatus.RANGE, settings.Range);
        Restore(area, savingSettings.saveArea, AgentStatsStatus.AREA, settings.Area);
        Restore(attackTime, savingSettings.saveAttackTime, AgentStatsStatus.ATTACK_TIME, settings.AttackTime);
        Restore(power, savingSettings.savePower, AgentStatsStatus.POWER, settings.Power);
    }

    public void InitializeOnLoaded() => InitStatsFromStatus();

    /// <summary>The modifiable stat of one of the nine agent stats.</summary>
    public IModifiableStat GetStat(Stat statType) =>
        statType switch
        {
            Stat.Work => work,
            Stat.MaxHp => health,
            Stat.Armor => armor,
            Stat.Perception => perception,
            Stat.Speed => speed,
            Stat.Range => range,
            Stat.Area => area,
            Stat.AttackTime => attackTime,
            Stat.Power => power,
            _ => throw new ArgumentOutOfRangeException(nameof(statType), statType, null),
        };

    /// <summary>CurrentHp changes the current health only.</summary>
    public void AddPermanentChange(Stat statType, float value)
    {
        if (statType == Stat.CurrentHp)
            health.AddDeltaToCurrent(value);
        else
            GetStat(statType).ModifiableValue.AddAsPermanentChange(value);
    }

    public void ReplaceStatModifier(Stat statType, ModifierType modifierType, float value, string modifierID)
    {
        switch (modifierType)
        {
            case ModifierType.Term:
                GetStat(statType).ModifiableValue.ReplaceTemporaryBonus(new Term(value), modifierID);
                break;
            case ModifierType.Factor:
                GetStat(statType).ModifiableValue.ReplaceTemporaryBonus(new Factor(value), modifierID);
                break;
        }
    }

    public void ReplaceStatModifier(Stat statType, IReadOnlyStat statValue, string id) =>
        GetStat(statType).ModifiableValue.ReplaceTemporaryBonus(statValue, id);

    public bool RemoveStatModifier(Stat statType, string modifierID) =>
        GetStat(statType).ModifiableValue.RemoveTemporaryBonus(modifierID);

    public void AddDeltaToCurrentValue(StatWithCurrentValue statType, float delta)
    {
        if (statType != StatWithCurrentValue.Health)
            throw new ArgumentOutOfRangeException("stat", statType, null);
        health.AddDeltaToCurrent(delta);
    }

    /// <summary>Each total becomes the given value with the present bonuses kept; health last, then its current value.</summary>
    public void SetValues(
        float perception,
        float attackTime,
        float armor,
        float speed,
        float power,
        float maxHP,
        float currentHP
    )
    {
        SetTotal(this.perception, perception);
        SetTotal(this.attackTime, attackTime);
        SetTotal(this.armor, armor);
        SetTotal(this.speed, speed);
        SetTotal(this.power, power);
        SetTotal(health, maxHP);
        health.AddDeltaToCurrent(currentHP - health.Current);
    }

    /// <summary>The deficit is what is missing to full health.</summary>
    public void SetCurrentHPDelta(float currentHpDelta) => health.SetCurrent(health.Value.Total - currentHpDelta);

    public void Dispose()
    {
        health.Dispose();
        speed.Dispose();
        perception.Dispose();
        armor.Dispose();
        work.Dispose();
        range.Dispose();
        area.Dispose();
        attackTime.Dispose();
        power.Dispose();
        foreach (var subscription in savingSubscriptions)
            subscription.Dispose();
        savingSubscriptions.Clear();
    }

    private static void SetTotal(IModifiableStat stat, float total) =>
        stat.ModifiableValue.AddAsPermanentChange(total - stat.Value.Total);

    private void Save(IReadOnlyStat stat, int key) =>
        savingSubscriptions.Add(
            stat.OnChanged.Subscribe((this, stat, key), static (_, s) =>
                s.Item1.status.SetValue(s.key, (int)s.stat.Value.Base)
            )
        );

    private void SaveCurrentHealth() => status.SetCurrentHealth((int)health.Current);

    /// <summary>Only once the entry exists: a health never hurt has none and comes back full.</summary>
    private void SaveCurrentHealthIfKept()
    {
        if (status.GetCurrentHealth() is not null)
            SaveCurrentHealth();
    }

    private void Restore(IModifiableStat stat, bool saved, int key, StatInitialValue initial) =>
        stat.ModifiableValue.AddAsPermanentChange(saved && status.Get(key) is { } value ? value : initial.GetValue());
}
