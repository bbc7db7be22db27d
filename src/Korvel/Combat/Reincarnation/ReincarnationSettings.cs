using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Shell.Effects;

namespace Korvel.Combat.Reincarnation;

/// <summary>How a soldier who falls in a base of the dead rises again as one of them.</summary>
[TypeAlias(TypeAlias.ReincarnationSettings)]
[ReadOnlyComponent]
public sealed class ReincarnationSettings : Component
{
    /// <summary>Seconds between the spawn and the rising.</summary>
    public float delayToReincarnation;

    /// <summary>Seconds between the rising and the first fighting.</summary>
    public float delayAfterReincarnation;

    public WorldEffectInfo reincarnationEffect = new();

    /// <summary>Along the risen enemy's forward direction.</summary>
    public float reincarnationEffectOffset;

    /// <summary>Played by the hidden enemy while it waits.</summary>
    public int dieState;

    public int reincarnatedState;

    /// <summary>The entity id of the enemy blueprint to spawn.</summary>
    public int config;

    public override TypeAlias TypeAlias => TypeAlias.ReincarnationSettings;

    public float DelayToReincarnation => delayToReincarnation;
    public float DelayAfterReincarnation => delayAfterReincarnation;
    public WorldEffectInfo ReincarnationEffect => reincarnationEffect;
    public float ReincarnationEffectOffset => reincarnationEffectOffset;
}

public sealed class ReincarnationSettingsBuilder : ComponentBuilder<ReincarnationSettings>;
