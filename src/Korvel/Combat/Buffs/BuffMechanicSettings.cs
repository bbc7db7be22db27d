using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Combat.Buffs;

/// <summary>What the training buff gives and costs: cash buys a fixed time at a rising price, ads a time that grows.</summary>
[TypeAlias(TypeAlias.BuffMechanicSettings)]
public sealed class BuffMechanicSettings : Component
{
    public int maxAdditionalMultiplier = 99;
    public float trainingPercentModifier = 100;
    public int timerCapInHours = 24;
    public float additionalAdEffect = 5;
    public float baseAdEffect = 30;
    public int additionalCurrencyCost = 5;
    public int baseCurrencyCost = 1000;
    public float timeCurrencyEffect = 30;

    public override TypeAlias TypeAlias => TypeAlias.BuffMechanicSettings;
}

public sealed class BuffMechanicSettingsBuilder : ComponentBuilder<BuffMechanicSettings>;
