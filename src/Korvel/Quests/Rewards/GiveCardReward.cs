using Korvel.Economy.Cards;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Rewards;

/// <summary>One shard of a random card of a rarity, shown as the free store card shows its cards.</summary>
public sealed class GiveCardReward : QuestReward
{
    public CardRarity _rarity = CardRarity.Common;

    public override Sprite? Icon => UiHelper.CardRarityMiniIcon(_rarity);

    public override string Description => UiHelper.CardRewardName(_rarity)?.Localize() ?? "";

    public override string NameInInspector() => "Игрок получает карту";

    public override IEnumerable<object> GetParsableData() => [_rarity.ToString()];

    public override void SetParsableData(object[] data)
    {
        if (data.Length > 0 && Enum.TryParse<CardRarity>(data[0]?.ToString(), out var rarity))
            _rarity = rarity;
    }

    public override void TakeReward() => Game.FreeStoreCard.OpenCardByRarity(_rarity);
}
