namespace Korvel.Offers.InApps;

/// <summary>Something that brings an amount of gold.</summary>
public interface IGold
{
    int Gold { get; }
}
