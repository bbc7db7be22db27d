using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Economy.Cards;

/// <summary>
/// A base's rows of card slots: how many each row can have, how many a new game opens, and the gold of the slot that
/// raises the open count from i to i + 1.
/// </summary>
[TypeAlias(TypeAlias.ActiveCardsMechanicSettings)]
[ReadOnlyComponent]
public sealed class ActiveCardsControllerSettings : Component
{
    public int _slotsCap = 5;
    public int _directiveSlotsUnlockedOnStart;
    public int _characterSlotsUnlockedOnStart;
    public int[] _directiveSlotUnlockPrices = [0, 0, 0, 1500, 3000];
    public int[] _characterSlotUnlockPrices = [0, 0, 1500, 3000, 6000];

    public override TypeAlias TypeAlias => TypeAlias.ActiveCardsMechanicSettings;

    public int SlotsCap => _slotsCap;

    public int DirectiveSlotsUnlockedOnStart => _directiveSlotsUnlockedOnStart;

    public IReadOnlyList<int> DirectiveSlotUnlockUnlockPrices => _directiveSlotUnlockPrices;

    public int CharacterSlotsUnlockedOnStart => _characterSlotsUnlockedOnStart;

    public IReadOnlyList<int> CharacterSlotUnlockUnlockPrices => _characterSlotUnlockPrices;
}

public sealed class ActiveCardsControllerSettingsBuilder : ComponentBuilder<ActiveCardsControllerSettings>;
