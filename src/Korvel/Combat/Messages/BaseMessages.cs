using Korvel.Core.Messages;

namespace Korvel.Combat.Messages;

/// <summary>The dining desk has served a portion.</summary>
public sealed class FoodServedMessage : IMessage;

/// <summary>Recruits relocated from another center have stepped out of the transport.</summary>
public sealed class RelocatedRecruitsSpawnedMessage(int amount) : IMessage
{
    public readonly int Amount = amount;
}
