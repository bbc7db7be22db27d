/*
 * Holds the authored quests that QuestsController clones on each activation, so running quests
 * change their copies. Array order matters: it settles ties when the active quests are sorted.
 */
using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Quests.Model;

/// <summary>A center's authored quests, in authored order.</summary>
[TypeAlias(TypeAlias.QuestsSettings)]
[ReadOnlyComponent]
public sealed class QuestsSettings : Component
{
    public Quest[] _quests = [];

    public override TypeAlias TypeAlias => TypeAlias.QuestsSettings;

    public IReadOnlyList<Quest> Quests => _quests;
}

public sealed class QuestSettingsComponentBuilder : ComponentBuilder<QuestsSettings>;
