using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Agents.Stats;

/// <summary>Which stats an agent kind keeps in its save; the rest start afresh from the settings on every load.</summary>
[TypeAlias(TypeAlias.AgentStatsSavingSettings)]
[ReadOnlyComponent]
public sealed class AgentStatsSavingSettings : Component
{
    public bool saveHealth;
    public bool saveCurrentHealth;
    public bool saveSpeed;
    public bool savePerception;
    public bool saveArmor;
    public bool saveWork;
    public bool saveRange;
    public bool saveArea;
    public bool saveAttackTime;
    public bool savePower;

    public override TypeAlias TypeAlias => TypeAlias.AgentStatsSavingSettings;
}

public sealed class AgentStatsSavingSettingsBuilder : ComponentBuilder<AgentStatsSavingSettings>;
