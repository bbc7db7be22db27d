using Korvel.Economy.Gold;
using Korvel.Shell.Holders;

namespace Korvel.Shell.Wipes;

/// <summary>Gold of the old game, added to the new game's balance as gold that was not paid for.</summary>
public sealed class GoldDataTransfer(int gold) : IWipeDataTransfer
{
    public readonly int gold = gold;

    public void TransferData() => Game.GoldController.AddGold(gold, realMoney: false, GoldBalanceMessage.NoDelay);
}
