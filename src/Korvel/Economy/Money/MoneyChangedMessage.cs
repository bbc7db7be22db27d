/*
 * Carries the balance on both sides of one change, with the cap that applied, and derives
 * direction and size from them.
 */
using Korvel.Core.Messages;

namespace Korvel.Economy.Money;

/// <summary>A wallet's cash has changed. Sent on the game broker.</summary>
public sealed class MoneyChangedMessage(float before, float after, float cap) : IMessage
{
    public readonly float before = before;
    public readonly float after = after;
    public readonly float cap = cap;

    public float Delta => after - before;

    public bool IsPositive => before < after;

    public bool IsNegative => before > after;

    /// <summary>
    /// float.Epsilon is the smallest positive float, so only an exact match counts; a balance above
    /// the cap gives false.
    /// </summary>
    public bool IsCapReached => Math.Abs(after - cap) < float.Epsilon;
}
