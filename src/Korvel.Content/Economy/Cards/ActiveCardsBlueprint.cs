/*
 * Describes the entity that holds a base's card slots: a type tag, and settings with the cap on
 * slots, the slots of both kinds open at the start and the prices of unlocking more. Each call of
 * Build makes a new builder from the numbers in CardsBalance.
 */
using Korvel.Content.Balance;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Economy.Cards;

namespace Korvel.Content.Economy.Cards;

/// <summary>The card slots that every base makes for itself on its first load.</summary>
public static class ActiveCardsBlueprint
{
    public const string Name = "ActiveCardsMechanic";

    /// <summary>
    /// Inside the initializer the left Name is the builder's own property and the right one is the
    /// constant above. The spreads copy the price lists, so the settings do not share
    /// CardsBalance's collections.
    /// </summary>
    public static EntityBuilder Build() =>
        new()
        {
            Name = Name,
            componentBuilders =
            [
                new TypeComponentBuilder { component = new TypeComponent(TypeAlias.ActiveCardsMechanic) },
                new ActiveCardsControllerSettingsBuilder
                {
                    component = new ActiveCardsControllerSettings
                    {
                        _slotsCap = CardsBalance.SlotsCap,
                        _directiveSlotsUnlockedOnStart = CardsBalance.DirectiveSlotsOnStart,
                        _characterSlotsUnlockedOnStart = CardsBalance.CharacterSlotsOnStart,
                        _directiveSlotUnlockPrices = [.. CardsBalance.DirectiveSlotPrices],
                        _characterSlotUnlockPrices = [.. CardsBalance.CharacterSlotPrices],
                    },
                },
            ],
        };
}
