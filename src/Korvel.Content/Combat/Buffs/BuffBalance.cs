using Korvel.Combat.Buffs;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Content.Combat.Buffs;

/// <summary>
/// The training buff of every base: it doubles what drills give. Half an hour costs 1000 cash, 5 more for each purchase
/// before; an ad gives half an hour, 5 minutes more for each purchase, and takes one purchase back.
/// </summary>
public static class BuffBalance
{
    public const string MechanicName = "BuffMechanic";

    public static EntityBuilder Mechanic() =>
        new()
        {
            Name = MechanicName,
            componentBuilders =
            [
                new TypeComponentBuilder { component = new TypeComponent(TypeAlias.BuffMechanic) },
                new BuffMechanicSettingsBuilder
                {
                    component = new BuffMechanicSettings
                    {
                        maxAdditionalMultiplier = 99,
                        trainingPercentModifier = 100,
                        timerCapInHours = 24,
                        additionalAdEffect = 5,
                        baseAdEffect = 30,
                        additionalCurrencyCost = 5,
                        baseCurrencyCost = 1000,
                        timeCurrencyEffect = 30,
                    },
                },
            ],
        };
}
