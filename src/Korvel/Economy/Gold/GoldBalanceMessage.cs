using Korvel.Core.Messages;

namespace Korvel.Economy.Gold;

/// <summary>The gold balance has changed. Sent on the application broker.</summary>
public sealed class GoldBalanceMessage(int gold, float delayToUIUpdate = GoldBalanceMessage.NoDelay) : IMessage
{
    public const float NoDelay = -1;

    public readonly int gold = gold;

    /// <summary>Seconds the balance shown waits before it changes; <see cref="NoDelay"/> for at once.</summary>
    public readonly float delayToUIUpdate = delayToUIUpdate;
}
