/*
 * Grants a fixed amount of gold, added through the game's gold controller and flagged as not
 * bought with real money. The amount is also the panel text and the single authored parameter.
 */
using System.Globalization;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Rewards;

public sealed class GiveGoldReward : QuestReward
{
    public int _amount;

    public override Sprite? Icon => UiHelper.GoldIcon();

    public override string Description => _amount.ToString(CultureInfo.InvariantCulture);

    public override string NameInInspector() => "Игрок получает X золота";

    public override IEnumerable<object> GetParsableData() => [_amount.ToString(CultureInfo.InvariantCulture)];

    public override void SetParsableData(object[] data)
    {
        // Missing or unparsable text, such as "12.5", leaves the amount as it was.
        if (data.Length > 0 && int.TryParse(data[0]?.ToString(), CultureInfo.InvariantCulture, out var amount))
            _amount = amount;
    }

    public override void TakeReward() => Game.GoldController.AddGold(_amount, realMoney: false);
}
