/*
 * Gives random yes-or-no results whose totals are exact over one full bag, and saves the remaining
 * counts so that a loaded game goes on mid-bag.
 */
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Combat.Attacks;

/// <summary>Draws without replacement from a bag of positive and negative results, refilled when empty.</summary>
[TypeAlias(TypeAlias.Sack)]
public sealed class Sack : IBinarySerializable
{
    public int currentPositive;
    public int currentNegative;

    public TypeAlias TypeAlias => TypeAlias.Sack;

    public bool Roll(int positiveResults, int negativeResults)
    {
        // The arguments matter only at a refill; different numbers passed earlier wait until the
        // bag is empty.
        if (currentPositive == 0 && currentNegative == 0)
        {
            currentPositive = positiveResults;
            currentNegative = negativeResults;
        }
        // Needs an exclusive upper bound: with 2 positives and 0 negatives left, a draw of 2 would
        // take a missing negative.
        if (Rng.Range(0, currentPositive + currentNegative) < currentPositive)
        {
            currentPositive--;
            return true;
        }
        currentNegative--;
        return false;
    }

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(currentPositive);
        writer.Write(currentNegative);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        currentPositive = reader.ReadInt32();
        currentNegative = reader.ReadInt32();
    }
}
