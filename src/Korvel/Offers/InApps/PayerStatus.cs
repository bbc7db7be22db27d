namespace Korvel.Offers.InApps;

/// <summary>Whether the player has ever paid, as one byte in saves.</summary>
public enum PayerStatus : byte
{
    NotResolved = 0,
    NotPayer = 1,
    Payer = 2,
}
