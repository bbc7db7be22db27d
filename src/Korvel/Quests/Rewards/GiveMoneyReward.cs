/*
 * Grants a fixed amount of cash to whichever center is current when the reward is taken. The
 * amount travels as one culture-invariant text, so it reads back the same under any device
 * language.
 */
using System.Globalization;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Rewards;

/// <summary>Cash for the current center, up to its cap.</summary>
public sealed class GiveMoneyReward : QuestReward
{
    public int _amount;

    public override Sprite? Icon => UiHelper.CashIcon();

    public override string Description => _amount.ToString(CultureInfo.InvariantCulture);

    public override string NameInInspector() => "Игрок получает X софты";

    public override IEnumerable<object> GetParsableData() => [_amount.ToString(CultureInfo.InvariantCulture)];

    public override void SetParsableData(object[] data)
    {
        // Only the first value is used; if it is absent or not a whole number, the present amount
        // stays.
        if (data.Length > 0 && int.TryParse(data[0]?.ToString(), CultureInfo.InvariantCulture, out var amount))
            _amount = amount;
    }

    public override void TakeReward()
    {
        // Cash belongs to a center, so claiming with none loaded throws before anything is added.
        var center = Game.CurrentCenter ?? throw new InvalidOperationException("No center is loaded to take the cash.");
        center.MoneyController.AddMoney(_amount);
    }
}
